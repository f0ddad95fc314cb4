using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A coin a fallen red soldier drops: it bounces on the ground, then flies off to the screen's gold counter.</summary>
public sealed class CoinEffect : Behaviour
{
    /// <summary>The flight to the counter: the coin halves in size on the way.</summary>
    public const float FlySeconds = 0.5f, FlyScale = 0.5f;

    public Transform? cacheTransform;
    public Rigidbody? cacheRigidbody;
    private Action? _arrived;

    protected override void Awake()
    {
        cacheTransform = Transform;
        cacheRigidbody = GetComponent<Rigidbody>();
        _arrived = Arrived;
    }

    /// <summary>Dropped: into the skirmish's container, full size, thrown with an impulse and a spin.</summary>
    public void OnStart(Vector3 forceAdd, Vector3 torqueAdd)
    {
        UIBattleManager.instance?.AddCoinToContainer(this);
        (cacheTransform ??= Transform).LocalScale = Vector3.One;
        if (cacheRigidbody == null) return;
        cacheRigidbody.IsKinematic = false;
        cacheRigidbody.Velocity = Vector3.Zero;
        cacheRigidbody.AngularVelocity = Vector3.Zero;
        cacheRigidbody.AddForce(forceAdd, ForceMode.Impulse);
        cacheRigidbody.AddRelativeTorque(torqueAdd, ForceMode.Impulse);
    }

    /// <summary>Collected: it stops falling, shrinks and flies to the counter, then leaves the container for the pool.</summary>
    public void RecycleCoin()
    {
        if (cacheRigidbody != null) cacheRigidbody.IsKinematic = true;
        var ratio = UIBattleManager.instance?.ratioScreen ?? 1f;
        var tf = cacheTransform ??= Transform;
        tf.Scale(new Vector3(FlyScale), FlySeconds);
        tf.Move(UIBattleManager.CounterPoint(ratio), FlySeconds).OnComplete(_arrived ??= Arrived);
    }

    private void Arrived()
    {
        UIBattleManager.instance?.coinContainter.Remove(this);
        Engine.Current.Pool.Recycle(GameObject);
    }
}
