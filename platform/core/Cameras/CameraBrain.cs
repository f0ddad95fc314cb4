using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Sits on the real camera and, every frame after LateUpdate, poses it from the live virtual camera; when the live
/// camera changes it blends position, rotation and field of view from the current pose over <see cref="DefaultBlendTime"/>
/// scaled seconds (linear in time, smoothed).
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private VirtualCamera? _live;
    private Vector3 _fromPos;
    private Quaternion _fromRot;
    private float _fromFov;
    private float _blendElapsed;
    private float _blendDuration;

    public float DefaultBlendTime { get; set; } = 2f;
    public VirtualCamera? ActiveVirtualCamera => _live;
    public bool IsBlending => _blendDuration > 0 && _blendElapsed < _blendDuration;

    protected override void OnEnable() => Engine.Current.Brains.Add(this);
    protected override void OnDisable() => Engine.Current.Brains.Remove(this);

    private static VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        foreach (var vc in Engine.Current.VirtualCameras)
            if (best == null || vc.Priority > best.Priority || (vc.Priority == best.Priority && vc.EnabledStamp > best.EnabledStamp)) best = vc;
        return best;
    }

    /// <summary>Cuts to the live camera at once (no blend), e.g. after a scene is built.</summary>
    public void SnapToLive()
    {
        _live = PickLive();
        _blendDuration = 0;
        Apply(1f);
    }

    internal void Drive()
    {
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        var live = PickLive();
        if (!ReferenceEquals(live, _live))
        {
            if (_live == null) _blendDuration = 0;
            else
            {
                _fromPos = Transform.Position;
                _fromRot = Transform.Rotation;
                _fromFov = cam.FieldOfView;
                _blendElapsed = 0;
                _blendDuration = DefaultBlendTime;
            }
            _live = live;
        }
        if (_live == null) return;
        float t = 1f;
        if (_blendDuration > 0)
        {
            _blendElapsed += Time.DeltaTime;
            t = Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f);
            t = t * t * (3 - 2 * t);
            if (_blendElapsed >= _blendDuration) _blendDuration = 0;
        }
        Apply(t);
    }

    private void Apply(float t)
    {
        var cam = GetComponent<Camera>();
        if (cam == null || _live == null) return;
        var lt = _live.Transform;
        if (t >= 1f)
        {
            Transform.Position = lt.Position;
            Transform.Rotation = lt.Rotation;
            cam.FieldOfView = _live.FieldOfView;
            return;
        }
        Transform.Position = Vector3.Lerp(_fromPos, lt.Position, t);
        Transform.Rotation = Quaternion.Slerp(_fromRot, lt.Rotation, t);
        cam.FieldOfView = _fromFov + (_live.FieldOfView - _fromFov) * t;
    }
}
