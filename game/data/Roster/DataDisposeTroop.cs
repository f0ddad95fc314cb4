namespace QuietLantern.Game.Data;

/// <summary>The player's roster and mission progress: soldier cards, hero cards, today's daily missions, the main missions.</summary>
public sealed class DataDisposeTroop
{
    public List<DisposeSolider> disposeSoliders = new();
    public List<DisposeHero> disposeHeros = new();
    public List<DisposeMission> disposeDailyMissions = new();
    public List<DisposeMission> disposeMainMissions = new();
}

/// <summary>A hero reference record (card id and hero id); kept for its stored shape, used nowhere.</summary>
public sealed class DataUserHero
{
    public int id;
    public int idHero;

    public DataUserHero(int id, int idHero)
    {
        this.id = id;
        this.idHero = idHero;
    }
}
