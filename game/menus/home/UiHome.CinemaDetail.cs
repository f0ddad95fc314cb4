using System.Numerics;

namespace QuietLantern.Game;

public partial class UiHome
{
    /// <summary>
    /// A camera preset of the menu's two virtual cameras: a local pose under the menu camera rig and a lens field of
    /// view for a 9:16 screen. The presets are scene data (<c>menu/cameras.json</c>).
    /// </summary>
    public sealed class CinemaDetail
    {
        public Vector3 Position;
        public Vector3 Rotation;
        public float FieldOfView;

        public CinemaDetail(Vector3 Position, Vector3 Rotation, float FieldOfView)
        {
            this.Position = Position;
            this.Rotation = Rotation;
            this.FieldOfView = FieldOfView;
        }

        public CinemaDetail Copy() => new(Position, Rotation, FieldOfView);
    }
}
