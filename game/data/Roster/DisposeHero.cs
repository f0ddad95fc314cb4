namespace QuietLantern.Game.Data;

/// <summary>An owned hero card: card id, hero type, quality, level, slot, lock and six (always empty) equipment slots.</summary>
public sealed class DisposeHero
{
    public int idDisposeHero;
    public int idHero;
    public int qualityHero;
    public int levelHero;
    /// <summary>0 on the hero slot of the grid, -1 when not placed.</summary>
    public int position;
    public int isLock;
    public int idEquip1, idEquip2, idEquip3, idEquip4, idEquip5, idEquip6;

    public DisposeHero(int idDisposeHero, int idHero, int qualityHero, int levelHero)
        : this(idDisposeHero, idHero, qualityHero, levelHero, -1, 0, -1, -1, -1, -1, -1, -1)
    {
    }

    public DisposeHero(int idDisposeHero, int idHero, int qualityHero, int levelHero, int position, int isLock,
        int idEquip1, int idEquip2, int idEquip3, int idEquip4, int idEquip5, int idEquip6)
    {
        this.idDisposeHero = idDisposeHero;
        this.idHero = idHero;
        this.qualityHero = qualityHero;
        this.levelHero = levelHero;
        this.position = position;
        this.isLock = isLock;
        this.idEquip1 = idEquip1;
        this.idEquip2 = idEquip2;
        this.idEquip3 = idEquip3;
        this.idEquip4 = idEquip4;
        this.idEquip5 = idEquip5;
        this.idEquip6 = idEquip6;
    }
}
