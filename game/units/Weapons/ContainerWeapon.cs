using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A rain of 25 arrows on a 5 × 5 grid round the aim point, dealing its damage once for the whole rain.</summary>
public class ContainerWeapon : WeaponGeneral
{
    public const float RainHeight = 15f;
    public const float ArrowSeconds = 0.25f;
    public const float SettleSeconds = 0.5f;

    /// <summary>The arrow template.</summary>
    public Template? prefabChild;
    public List<Transform> listChild = new(25);
    public List<Vector3> listOffset = new(25);
    /// <summary>Grid spacing.</summary>
    public float dist = 0.5f;

    public override void OnStart(Character target, Character owner, float attack, float blastRadius)
    {
        base.OnStart(target, owner, attack, blastRadius);
        Rain(5f);
    }

    public override void OnStart(Tower tower, Character owner)
    {
        base.OnStart(tower, owner);
        Rain(2f);
    }

    /// <summary>The area is tested at the aim point, where the arrows land, not at the container high above it.</summary>
    protected override Vector3 ImpactPoint => targetPosition;

    private void Rain(float back)
    {
        var t = targetPosition;
        CacheTransform.Position = new Vector3(t.X, RainHeight, t.Z - back);
        if (listChild.Count == 0 && prefabChild != null)
        {
            var pool = Engine.Current.Pool;
            for (int c = -2; c <= 2; c++)
            {
                for (int i = -2; i <= 2; i++)
                {
                    var offset = new Vector3(dist * c, 0, dist * i);
                    var arrow = pool.Spawn(prefabChild, CacheTransform).Transform;
                    arrow.LookAt(t + offset);
                    listChild.Add(arrow);
                    listOffset.Add(offset);
                }
            }
        }
        else
        {
            for (int k = 0; k < listChild.Count; k++)
            {
                // Each rain starts from the container, not where the last one landed.
                listChild[k].LocalPosition = Vector3.Zero;
                listChild[k].LookAt(t + listOffset[k]);
            }
        }
        for (int k = 0; k < listChild.Count; k++) listChild[k].Move(t + listOffset[k], ArrowSeconds).SetRecyclable();
        // A delayed call, not a routine: a rain allocates nothing.
        Invoke(nameof(Land), SettleSeconds);
    }

    /// <summary>The arrows have settled: the damage, once for the whole rain.</summary>
    private void Land() => DealtDamage();
}
