using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>What the skirmish's two kinds of unit share: their side's lists, the target choice's candidates and the turn before a strike.</summary>
internal static class SkirmishUnit
{
    /// <summary>Seconds a unit takes to turn to its target before it strikes.</summary>
    public const float TurnSeconds = 0.5f;

    /// <summary>The unit's own side (Player1 blue, Player2 red), or null without a skirmish.</summary>
    public static LegionSoliderUI? Own(Character unit) => Side(unit.CharacterInfo.TypePlayer, own: true);

    /// <summary>The other side.</summary>
    public static LegionSoliderUI? Opposing(Character unit) => Side(unit.CharacterInfo.TypePlayer, own: false);

    private static LegionSoliderUI? Side(TypePlayer side, bool own)
    {
        var manager = UIBattleManager.instance;
        if (manager == null) return null;
        return (side == TypePlayer.Player1) == own ? manager.target1 : manager.target2;
    }

    /// <summary>The other side's melee units, shuffled, into the unit's own reused list.</summary>
    public static void Candidates(Character unit, List<Character> into)
    {
        into.Clear();
        if (Opposing(unit) is { } other) into.AddRange(other.meleeTroop);
        GamePlayProcess.Shuffle(into);
    }

    /// <summary>Whether <paramref name="target"/> is no target to keep: none, dead, or of the unit's own side.</summary>
    public static bool IsLost(Character unit, Character? target) =>
        target == null || target.IsDie || target.CharacterInfo.TypePlayer == unit.CharacterInfo.TypePlayer;

    /// <summary>Within striking distance: the range and both bodies against the distance in space.</summary>
    public static bool InReach(Character unit, Character target) =>
        Vector3.Distance(unit.CacheTransform.Position, target.CacheTransform.Position)
        <= unit.CharacterInfo.Range + unit.CharacterInfo.SizeCharacter + target.CharacterInfo.SizeCharacter;

    /// <summary>Attack state, then a linear turn towards the target; <paramref name="afterTurn"/> runs when it completes.</summary>
    public static void Turn(Character unit, Action afterTurn)
    {
        unit.CharacterInfo.StateCharacter = StateCharacter.Attack;
        var tf = unit.CacheTransform;
        var position = tf.Position;
        var look = unit.Target != null ? unit.Target.CacheTransform.Position : position + tf.Forward;
        // Upright: only the heading turns.
        var direction = new Vector3(look.X - position.X, 0, look.Z - position.Z);
        var rotation = direction.LengthSquared() > 1e-10f ? MathX.LookRotation(direction) : tf.Rotation;
        tf.RotateTo(rotation, TurnSeconds).SetEase(Ease.Linear).SetRecyclable().OnComplete(afterTurn);
    }

    /// <summary>After the turn: the attack trigger (twice, as the state and the animation both set it) and the hit after the wind-up.</summary>
    public static void Strike(Character unit)
    {
        // A unit that died during its turn strikes no more.
        if (unit.IsDie) return;
        unit.CharacterAnimation.SetAnimState(StateCharacter.Attack);
        unit.SetState(StateCharacter.Attack);
        unit.Invoke(nameof(Character.Attack), unit.timeAttack);
    }

    public static void Join(Character unit, bool melee)
    {
        if (Own(unit) is not { } side) return;
        if (!side.troop.Contains(unit)) side.troop.Add(unit);
        if (melee && !side.meleeTroop.Contains(unit)) side.meleeTroop.Add(unit);
    }

    public static void Leave(Character unit)
    {
        if (Own(unit) is not { } side) return;
        side.troop.Remove(unit);
        side.meleeTroop.Remove(unit);
    }
}
