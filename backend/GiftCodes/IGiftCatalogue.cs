namespace QuietLantern.Backend.GiftCodes;

/// <summary>What a gift code may grant: the item kinds, heroes, hero qualities and soldiers of the design tables.</summary>
public interface IGiftCatalogue
{
    bool IsItemType(int type);
    bool IsHero(int id);
    bool IsHeroQuality(int quality);
    bool IsSoldier(int id);

    /// <summary>The soldier's last level in the upgrade table; 0 for an unknown soldier.</summary>
    int SoldierLastLevel(int id);
}
