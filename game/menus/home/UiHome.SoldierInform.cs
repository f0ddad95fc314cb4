using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The soldier information panel, opened from a soldier card of a building or of the home screen: the soldier's
/// name, description, where it is trained and its stats, a large card, and the list of the player's cards of that
/// soldier with automatic merging. The buy panel beside it has its own file.
/// </summary>
public partial class UiHome
{
    public GameObject? _PnlSoldierInform;
    public UiSprite? _SpriteColorCardSoldier;
    public UiSprite? _SpriteSoldier;
    public UiLabel? _TxtNameSoldier;
    public UiLabel? _TxtDescriptionsoldier;
    public UiLabel? _TxtSuggestSoldier;
    public UiLabel? _TxtHeathSoldier;
    public UiLabel? _TxtAttackSoldier;
    public UiLabel? _TxtArmorSoldier;
    public UiLabel? _TxtSpeedAttackSoldier;
    public UiLabel? _TxtAmountSoldier;
    public UiLabel? _TxtCostSoldier;
    public int IdSoldierInform;
    public CardSoldier? _CardCurrentMainMenu;
    public UiGrid? _GridSoldierUpgradeMainMenu;
    public CardSoldier? _CardSoliderShowInInform;

    // The building panel's soldier cards (its scene fills them): one fixed card per soldier the building trains.
    public UiGrid? _GridParentCardSoldierUnLock;
    public List<CardSoldier> _AllCardSoldierUnLock = new();

    /// <summary>The card id of a record made only to show a soldier the player owns none of.</summary>
    public const int ShownOnlyCardId = 999;

    /// <summary>Opens the information for a card (or, when it is already open, re-fills it and keeps the list).</summary>
    public virtual void ActivePnlSoldierInform(CardSoldier card, DisposeSolider record, string nameColor, string name)
    {
        var menu = MainMenuCTL._instance;
        if (menu == null || _PnlSoldierInform == null) return;
        _CardCurrentMainMenu?.UnActiveSelect();
        if (_PnlSoldierInform.ActiveSelf)
        {
            _CardCurrentMainMenu = card;
            record ??= new DisposeSolider(ShownOnlyCardId, card.ID, 1);
        }
        else
        {
            _PnlSoldierInform.SetActive(true);
            RefillSoldierList(record.idSolider, record.idDisposeSolider);
        }
        IdSoldierInform = record.idSolider;
        ShowInformSoldier(record, nameColor, name);
        menu.PlaySoundBtn();
    }

    /// <summary>Every card the player owns of the soldier, in the panel's list; the card with that id is selected.</summary>
    private void RefillSoldierList(int idSolider, int selectedCardId)
    {
        var menu = MainMenuCTL._instance;
        if (menu == null || _GridSoldierUpgradeMainMenu == null) return;
        menu._UiCardCtl.CreateAllSoldierCard(_GridSoldierUpgradeMainMenu, Card.InWhere.Trainer, true, idSolider, true);
        _CardCurrentMainMenu = menu._UiCardCtl.GetCardSolider(selectedCardId);
        _CardCurrentMainMenu?.ActiveSelect();
    }

    /// <summary>Fills the information panel for a record: texts, stats of its level, the large card, then the buy panel.</summary>
    public virtual void ShowInformSoldier(DisposeSolider record, string nameColor, string name)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        var row = gc.GetDataCharacter(record.idSolider);
        var stats = gc.GetDataCharacterUpgrade(record.idSolider, record.levelSolider);
        if (row == null || stats == null)
        {
            Log.Error($"soldier {record.idSolider} at level {record.levelSolider} has no design rows; its information is not shown");
            return;
        }
        var building = gc.GetDataTrainer(row.IDTrainer);
        MaxLevelSoldierInformBuy = LevelCurrentSoldierBuy = gc.GetLevelCurrentMaxSoldier(record.idSolider);
        if (_SpriteColorCardSoldier != null) _SpriteColorCardSoldier.SpriteName = nameColor;
        if (_SpriteColorCardSoldierBuy != null) _SpriteColorCardSoldierBuy.SpriteName = nameColor;
        if (_TxtNameSoldier != null) _TxtNameSoldier.Text = row.name;
        // The soldier's picture is the portrait named after its row.
        if (_SpriteSoldier != null) _SpriteSoldier.SpriteName = row.name;
        if (_TxtDescriptionsoldier != null) _TxtDescriptionsoldier.Text = row.info;
        if (_TxtSuggestSoldier != null) _TxtSuggestSoldier.Text = SuggestText(row, building);
        SetText(_TxtHeathSoldier, HomeTexts.Hp + Num(stats.hp));
        SetText(_TxtAttackSoldier, HomeTexts.Atk + Num(stats.attack));
        SetText(_TxtArmorSoldier, HomeTexts.Def + Num(stats.armor));
        SetText(_TxtSpeedAttackSoldier, HomeTexts.AtkSpeed + Num(stats.speedAttack));
        SetText(_TxtAmountSoldier, HomeTexts.Amount + Num(stats.amount));
        SetText(_TxtCostSoldier, HomeTexts.Buy + Num(stats.Cost));
        if (_CardSoliderShowInInform != null)
        {
            _CardSoliderShowInInform.InnitCard(Card.InWhere.Trainer, row, record);
            // The large card only shows the soldier: it is not one of the list's cards to merge.
            if (_CardSoliderShowInInform._DragCard != null) _CardSoliderShowInInform._DragCard.Enabled = false;
        }
        ShowInformBuySoldier(record.idSolider, record.levelSolider, true, nameColor, name);
    }

    /// <summary>Where the soldier is bought: its building and the building level that unlocks it.</summary>
    public static string SuggestText(DataCharacter row, DataTrainer? building) =>
        HomeTexts.SuggestPrefix + (building?.name ?? "") + HomeTexts.SuggestLevel + Num(row.LevelUnlock);

    public void UnactivePnlSoldierInform()
    {
        _PnlSoldierInform?.SetActive(false);
        StopHold();
    }

    /// <summary>Merges the equal cards of the list (same soldier, same level).</summary>
    public void AutoUpgradeCard() => MainMenuCTL._instance?._UiCardCtl.AutoUpgradeCardSoldier();

    /// <summary>
    /// The soldier cards of building <paramref name="n"/> (1 to 6) on the building panel: for each soldier it trains,
    /// the player's best card of it when unlocked (or a level-1 card to look at when none is owned), the locked
    /// placeholder otherwise. The Town Center trains none.
    /// </summary>
    public void CreateAllCardSoldier(int n)
    {
        foreach (var card in _AllCardSoldierUnLock) card.GameObject.SetActive(false);
        var gc = GameController.instance;
        if (n == 1 || gc == null) return;
        var ids = gc.GetDataTrainer(n - 1)?.IDTroops ?? [];
        for (int i = 0; i < ids.Length && i < _AllCardSoldierUnLock.Count; i++)
        {
            var row = gc.GetDataCharacter(ids[i]);
            if (row == null) continue;
            var record = gc.IsSoldierUnLock(ids[i]) ? gc.GetDisposeSoliderWithLevelMax(ids[i]) ?? new DisposeSolider(0, ids[i], 1) : null;
            _AllCardSoldierUnLock[i].InnitCard(Card.InWhere.MainMenu, row, record);
        }
        _GridParentCardSoldierUnLock?.Reposition();
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    // Floats in their shortest invariant text ("1.5", "12"), integers plainly.
    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
