using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The inventory bag: four tab pages and the list of what the player holds (currencies, stones, scrolls, tickets). It
/// also makes the item cells every other panel shows (the reward panels, the win panel), from one pooled template.
/// </summary>
public partial class UiBag
{
    public GameObject? _PnlBag;
    public List<UiTweener> AllTweenUi = new();
    /// <summary>The tab pages, page 1 first.</summary>
    public List<GameObject> AllPnlBag = new();
    /// <summary>The tab buttons' sprites, in page order.</summary>
    public List<UiSprite> AllBtnPnlBag = new();
    public Template? _ItemInBagPrefabs;
    public UiGrid? _GridAllItemInBag;

    /// <summary>The kinds the bag lists, in order (soldiers and heroes are not items).</summary>
    private static readonly TypeItem[] BagKinds =
    [
        TypeItem.Gold, TypeItem.Diamond, TypeItem.ExpStone, TypeItem.ScrollSummon1, TypeItem.ScrollSummon2,
        TypeItem.TicketGoldX2, TypeItem.SpinTicket,
    ];

    /// <summary>Opens the bag with its cells rebuilt, or closes it when it is shown.</summary>
    public void ActivePnlBag()
    {
        MainMenuCTL._instance?.PlaySoundBtn();
        if (_PnlBag == null) return;
        if (_PnlBag.ActiveSelf)
        {
            _PnlBag.SetActive(false);
            return;
        }
        _PnlBag.SetActive(true);
        CreateAllItemInBag();
        PlayAllTween.PlayTween(AllTweenUi);
    }

    /// <summary>Shows tab page <paramref name="index"/> (from 1) and marks its button.</summary>
    public void ActiveIndexPnlBag(int index)
    {
        for (int i = 0; i < AllPnlBag.Count; i++) AllPnlBag[i].SetActive(i + 1 == index);
        for (int i = 0; i < AllBtnPnlBag.Count; i++) AllBtnPnlBag[i].SpriteName = i + 1 == index ? RewardTexts.TabOn : RewardTexts.TabOff;
    }

    /// <summary>Every held kind whose count is not 0 becomes a cell of the bag's grid.</summary>
    public void CreateAllItemInBag()
    {
        RecycleAllItemInBag();
        var gc = GameController.instance;
        if (gc == null || _GridAllItemInBag == null) return;
        foreach (var kind in BagKinds)
        {
            var count = ItemInBag.CountOf(kind) ?? 0;
            if (count != 0) CreateItemInBag(_GridAllItemInBag.Transform, new DataBag(0, count, kind), ItemInBag.InWhere.Bag);
        }
        _GridAllItemInBag.Reposition();
    }

    /// <summary>Every item cell, wherever it is shown, goes back to the pool.</summary>
    public void RecycleAllItemInBag()
    {
        if (_ItemInBagPrefabs != null) Engine.Current.Pool.RecycleAll(_ItemInBagPrefabs);
    }

    /// <summary>A pooled item cell under <paramref name="parent"/> showing <paramref name="line"/>.</summary>
    public ItemInBag? CreateItemInBag(Transform parent, DataBag line, ItemInBag.InWhere inWhere)
    {
        if (_ItemInBagPrefabs == null) return null;
        var go = Engine.Current.Pool.Spawn(_ItemInBagPrefabs, parent);
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        var cell = go.GetComponent<ItemInBag>();
        cell?.Innit(line, inWhere);
        return cell;
    }

    /// <summary>One cell per line under <paramref name="grid"/>, after every cell went back to the pool when <paramref name="isRecycle"/>.</summary>
    public void CreateListItem(IReadOnlyList<DataBag> lines, UiGrid grid, ItemInBag.InWhere inWhere, bool isRecycle)
    {
        if (isRecycle) RecycleAllItemInBag();
        foreach (var line in lines) CreateItemInBag(grid.Transform, line, inWhere);
        grid.Reposition();
    }
}
