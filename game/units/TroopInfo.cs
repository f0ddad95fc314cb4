namespace QuietLantern.Game;

/// <summary>A soldier's stats: a <see cref="CharacterInfo"/> that marks itself a troop at creation.</summary>
public class TroopInfo : CharacterInfo
{
    protected override void Awake()
    {
        base.Awake();
        TypeCharacter = TypeCharacter.Troop;
    }
}
