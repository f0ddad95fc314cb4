using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Questions about the roster and the unlocked soldiers, and the heroes' hand-out order.</summary>
public partial class GameController
{
    /// <summary>Buildings whose soldiers can be unlocked, in search order (the Town Center trains nothing).</summary>
    private static readonly int[] TrainingBuildings = [1, 2, 3, 4, 5];

    /// <summary>True when the soldier's training building has reached the soldier's unlock level.</summary>
    public bool IsSoldierUnLock(int ID)
    {
        var row = GetDataCharacter(ID);
        return row != null && GetLevelTrainer(row.IDTrainer) >= row.LevelUnlock;
    }

    /// <summary>The owned card of a soldier type with the highest level (the earlier on ties); none when no card has a level above 0.</summary>
    public DisposeSolider? GetDisposeSoliderWithLevelMax(int ID)
    {
        DisposeSolider? best = null;
        foreach (var card in dataUserDisposeTroop.disposeSoliders)
        {
            if (card.idSolider != ID || card.levelSolider <= 0) continue;
            if (best == null || card.levelSolider > best.levelSolider) best = card;
        }
        return best;
    }

    public int GetLevelCurrentMaxSoldier(int ID)
    {
        int max = 1;
        foreach (var card in dataUserDisposeTroop.disposeSoliders)
            if (card.idSolider == ID && card.levelSolider > max) max = card.levelSolider;
        return max;
    }

    /// <summary>Soldier rows of a colour over buildings 1 to 5 in order, unlocked ones only unless <paramref name="isGetAll"/>.</summary>
    public List<DataCharacter> GetListSoldierFollowQuality(ColorSoldier colorSoldier, bool isGetAll)
    {
        var list = new List<DataCharacter>();
        foreach (var building in TrainingBuildings)
        {
            var ids = GetDataTrainer(building)?.IDTroops;
            if (ids == null) continue;
            foreach (var id in ids)
            {
                var row = GetDataCharacter(id);
                if (row == null || row.ColorSoldier != colorSoldier) continue;
                if (isGetAll || IsSoldierUnLock(id)) list.Add(row);
            }
        }
        return list;
    }

    /// <summary>One soldier row of that list, uniformly at random; none (logged) when the list is empty.</summary>
    public DataCharacter? GetRandomSoldierFollowQuality(ColorSoldier colorSoldier, bool isGetAll)
    {
        var list = GetListSoldierFollowQuality(colorSoldier, isGetAll);
        if (list.Count == 0)
        {
            Platform.Log.Error($"no soldier of colour {colorSoldier} to pick");
            return null;
        }
        return list[random.Range(0, list.Count)];
    }

    /// <summary>The distinct colours of unlocked soldiers of buildings 1 to 5, in the order first met.</summary>
    public List<ColorSoldier> ListColorSoldierHaveCurrent()
    {
        var colours = new List<ColorSoldier>();
        foreach (var building in TrainingBuildings)
        {
            var ids = GetDataTrainer(building)?.IDTroops;
            if (ids == null) continue;
            foreach (var id in ids)
            {
                var row = GetDataCharacter(id);
                if (row != null && IsSoldierUnLock(id) && !colours.Contains(row.ColorSoldier)) colours.Add(row.ColorSoldier);
            }
        }
        return colours;
    }

    public bool IsHeroUnLock(int ID) => dataUserDisposeTroop.disposeHeros.Exists(h => h.idHero == ID);

    /// <summary>Draws a uniformly random order of every hero id and stores it.</summary>
    public void SetListHeroCanClaim()
    {
        var remaining = new List<int>();
        for (int i = 0; i < AllDataHero.Count; i++) remaining.Add(i);
        var order = new List<int>(remaining.Count);
        while (remaining.Count > 0)
        {
            var k = random.Range(0, remaining.Count);
            order.Add(remaining[k]);
            remaining.RemoveAt(k);
        }
        ListHeroCanClaim = order;
        Prefs.SetString(Keys.ListHeroCanClaim, ProfileText.ListIntToString(order));
    }
}
