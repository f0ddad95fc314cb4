using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Steps a fight without the battle manager's life cycle, as the manager does each frame: every unit of the
/// player's side, then the player's heroes, then (while no tower stands) every enemy unit, walking each list by
/// index with its count read afresh. Once the battle has ended, the side still standing cheers.
/// </summary>
public sealed class SkirmishDriver : Behaviour
{
    private bool _cheered;

    protected override void Update()
    {
        var manager = Manager.instance;
        if (manager == null) return;
        if (manager.isEndGame && !_cheered)
        {
            _cheered = true;
            var winners = manager.legion1.HasUnits ? manager.legion1 : manager.legion2;
            for (int i = 0; i < winners.troop.Count; i++) winners.troop[i].SetState(StateCharacter.Win);
            for (int i = 0; i < winners.heroes.Count; i++) winners.heroes[i].SetState(StateCharacter.Win);
        }
        if (!manager.isFighting) return;
        var troop1 = manager.legion1.troop;
        for (int i = 0; i < troop1.Count; i++) troop1[i].Move();
        var heroes = manager.legion1.heroes;
        for (int i = 0; i < heroes.Count; i++) heroes[i].Move();
        if (manager.tower != null) return;
        var troop2 = manager.legion2.troop;
        for (int i = 0; i < troop2.Count; i++) troop2[i].Move();
    }
}
