using System.Numerics;
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The building's detail panel (what each level unlocks) and the requirement popup of the building panel.</summary>
public partial class UiHome
{
    /// <summary>Opens or closes the detail of the selected building.</summary>
    public void ActivePnlDetailTrainer()
    {
        Menu?.PlaySoundBtn();
        if (_PnlDetailTrainer == null) return;
        if (_PnlDetailTrainer.ActiveSelf)
        {
            _PnlDetailTrainer.SetActive(false);
            return;
        }
        _PnlDetailTrainer.SetActive(true);
        CreateDetailTrainer(indexTrainerSelect - 1);
        _TrainerShowInformUpgrade?.UnActive();
    }

    /// <summary>One row per level: its picture, name and level, and the soldiers that level unlocks (locked ones as placeholders).</summary>
    public void CreateDetailTrainer(int id)
    {
        var menu = Menu;
        var gc = Profile;
        if (menu == null || gc == null) return;
        menu._UiCardCtl.RemoveAllCardToPool(true);
        int level = gc.GetLevelTrainer(id);
        int top = gc.GetMaxLevelTrainerUpgrade(id);
        var soldiers = id == 0 ? [] : gc.GetDataTrainer(id)?.IDTroops ?? [];
        for (int a = 0; a < ListtrainerInformDetails.Count; a++)
        {
            var cards = new List<CardSoldier>();
            foreach (var soldierId in soldiers)
            {
                var row = gc.GetDataCharacter(soldierId);
                if (row == null || row.LevelUnlock != a + 1) continue;
                var card = menu._UiCardCtl.CardSoldierPool(_PnlDetailTrainer?.Transform);
                if (card == null) continue;
                card.InnitCard(Card.InWhere.DetailTrainer, row, level >= row.LevelUnlock ? new DisposeSolider(1, soldierId, 1) : null);
                cards.Add(card);
            }
            ListtrainerInformDetails[a].Innit(id, a, cards, level >= a + 1, top >= a + 1, a == 0);
            if (a < ListSpriteLockUnLock.Count) ListSpriteLockUnLock[a].SpriteName = level < a + 1 ? TrainerTexts.SpriteRowLocked : TrainerTexts.SpriteRowUnlocked;
        }
    }

    /// <summary>Explains one requirement in the popup at <paramref name="position"/>.</summary>
    public void ShowTrainerInformUpgrade(Vector2 position, IconUpgradeTrainer.TypeUpgrade type, int id, int amount)
    {
        Menu?.PlaySoundBtn();
        _TrainerShowInformUpgrade?.Innit(position, type, id, amount);
    }

    public void UnactiveTrainerShowInformUpgrade()
    {
        Menu?.PlaySoundBtn();
        _TrainerShowInformUpgrade?.UnActive();
    }
}
