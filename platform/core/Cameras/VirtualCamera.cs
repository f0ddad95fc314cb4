namespace QuietLantern.Platform;

/// <summary>
/// A virtual camera: a pose (its object's transform), a lens field of view and a priority. The brain drives the
/// real camera from the live virtual camera: the enabled one of highest priority, the most recently enabled on ties.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    internal long EnabledStamp;
    private static long _stamp;

    public int Priority { get; set; } = 10;
    public float FieldOfView { get; set; } = 60f;

    protected override void OnEnable()
    {
        EnabledStamp = ++_stamp;
        Engine.Current.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => Engine.Current.VirtualCameras.Remove(this);
}
