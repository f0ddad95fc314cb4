using System.Numerics;

namespace QuietLantern.Game;

/// <summary>One battle camera preset: a pose per view (0 barracks, 1 deployment, 2 fight) and the lens for a 16:9 portrait screen.</summary>
public sealed class CameraData
{
    public Vector3[] positions = new Vector3[3];
    public Vector3[] angleViewBattle = new Vector3[3];
    public int fov;
}

/// <summary>The battle phase the camera follows.</summary>
public enum StateGame { None = 0, DisposeTroop = 1, Fight = 2 }

/// <summary>The camera preset in use: Start for a first-time player, Default afterwards.</summary>
public enum EDataCamera { Start = 0, Default = 1 }
