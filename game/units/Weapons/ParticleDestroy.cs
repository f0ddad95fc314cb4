using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A pooled effect that returns itself to the pool a fixed time after each spawn.</summary>
public class ParticleDestroy : Behaviour
{
    /// <summary>Seconds the effect lives.</summary>
    public float timeLife = 1f;

    protected override void OnEnable() => Invoke(nameof(Recycle), timeLife);

    public void Recycle() => Engine.Current.Pool.Recycle(GameObject);
}
