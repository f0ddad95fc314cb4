using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The card lists: soldier and hero cards made from two templates through the object pool, one per roster record, in
/// the grid of whichever screen built them last (a building's list, the evolution lists, the barracks). The lists
/// hold the widgets, the roster holds the records. Sorting is in <c>UiCardCtl.Sort.cs</c>, the follow-ups of merges
/// and replacements made on the grid in <c>UiCardCtl.FollowUps.cs</c>.
/// </summary>
public partial class UiCardCtl
{
    public Template? _CardSoldierPrefabs;
    public List<CardSoldier> _AllCardSoldierCurrent = new();
    public UiGrid? _GridCurrent;
    /// <summary>The sort mode value; the display order does not depend on it.</summary>
    public int _SortCardCurrent;
    public Template? _CardHeroPrefabs;
    public List<CardHero> _AllCardHeroCurrent = new();
    public UiGrid? _GridHeroCurrent;

    public IReadOnlyList<CardSoldier> AllCardSoldierCurrent => _AllCardSoldierCurrent;
    public IReadOnlyList<CardHero> AllCardHeroCurrent => _AllCardHeroCurrent;

    /// <summary>A pooled copy of a card template under <paramref name="parent"/>, at scale 1.</summary>
    public static T? CarPool<T>(Template? template, Transform? parent) where T : Card
    {
        if (template == null) return null;
        var go = Engine.Current.Pool.Spawn(template, parent);
        go.Transform.LocalScale = System.Numerics.Vector3.One;
        return go.GetComponent<T>();
    }

    /// <summary>A pooled soldier card lent to a panel; it is not added to a list.</summary>
    public CardSoldier? CardSoldierPool(Transform? parent) => CarPool<CardSoldier>(_CardSoldierPrefabs, parent);

    /// <summary>A pooled hero card lent to a panel; it is not added to a list.</summary>
    public CardHero? CardHeroPool(Transform? parent) => CarPool<CardHero>(_CardHeroPrefabs, parent);

    /// <summary>A new soldier card outside the pool (the lucky wheel keeps its own).</summary>
    public CardSoldier? CardSoldierUnPool(Transform? parent) => _CardSoldierPrefabs?.Instantiate(parent).GetComponent<CardSoldier>();

    public CardHero? CardHeroUnPool(Transform? parent) => _CardHeroPrefabs?.Instantiate(parent).GetComponent<CardHero>();

    public static void RemoveCardToPool(Card card) => Engine.Current.Pool.Recycle(card.GameObject);

    /// <summary>Every pooled copy of the soldier (or hero) template goes back, lent ones too, and that list empties.</summary>
    public void RemoveAllCardToPool(bool isSolider)
    {
        var template = isSolider ? _CardSoldierPrefabs : _CardHeroPrefabs;
        if (template != null) Engine.Current.Pool.RecycleAll(template);
        if (isSolider) _AllCardSoldierCurrent.Clear();
        else _AllCardHeroCurrent.Clear();
    }

    /// <summary>Builds the current soldier list in <paramref name="grid"/>: every roster soldier (or only those of one type), sorted.</summary>
    public void CreateAllSoldierCard(UiGrid grid, Card.InWhere inWhere, bool isInstantieFollowId, int IdInstantiate, bool removeAllToPool)
    {
        if (removeAllToPool) RemoveAllCardToPool(true);
        var gc = GameController.instance;
        if (gc != null)
        {
            foreach (var record in gc.dataUserDisposeTroop.disposeSoliders)
            {
                if (isInstantieFollowId && record.idSolider != IdInstantiate) continue;
                var row = gc.GetDataCharacter(record.idSolider);
                if (row == null) continue;
                var card = CarPool<CardSoldier>(_CardSoldierPrefabs, grid.Transform);
                if (card == null) break;
                card.InnitCard(inWhere, row, record);
                _AllCardSoldierCurrent.Add(card);
            }
        }
        _GridCurrent = grid;
        SortAllCardSoldier(false);
    }

    /// <summary>Builds the current hero list in <paramref name="grid"/>: every roster hero (or only those of one hero), sorted.</summary>
    public void CreateAllHeroCard(UiGrid grid, Card.InWhere inWhere, bool isInstantieFollowId, int IdInstantiate)
    {
        RemoveAllCardToPool(false);
        var gc = GameController.instance;
        if (gc != null)
        {
            foreach (var record in gc.dataUserDisposeTroop.disposeHeros)
            {
                if (isInstantieFollowId && record.idHero != IdInstantiate) continue;
                var row = gc.GetDataHero(record.idHero);
                if (row == null) continue;
                var card = CarPool<CardHero>(_CardHeroPrefabs, grid.Transform);
                if (card == null) break;
                card.InnitCard(inWhere, row, record);
                _AllCardHeroCurrent.Add(card);
            }
        }
        _GridHeroCurrent = grid;
        grid.Reposition();
        SortCardHero(_AllCardHeroCurrent, grid);
    }

    public CardSoldier? GetCardSolider(int idDisposeSolider) => _AllCardSoldierCurrent.Find(c => c.IdDispose == idDisposeSolider);

    public CardHero? GetCardHero(int idDisposeHero) => _AllCardHeroCurrent.Find(c => c.IdDispose == idDisposeHero);

    /// <summary>A soldier card for a new record: set up under the parent (the current grid when none), listed, and the record added to the roster.</summary>
    public CardSoldier? AddCard(DisposeSolider record, Transform? parent, Card.InWhere inWhere)
    {
        var gc = GameController.instance;
        var row = gc?.GetDataCharacter(record.idSolider);
        if (gc == null || row == null) return null;
        var card = CarPool<CardSoldier>(_CardSoldierPrefabs, parent ?? _GridCurrent?.Transform);
        if (card == null) return null;
        card.InnitCard(inWhere, row, record);
        _AllCardSoldierCurrent.Add(card);
        gc.AddUserDisposeSolider(record);
        return card;
    }

    /// <summary>A hero card's record leaves the roster and the card goes back to the pool (hero evolution); the list is left as it is.</summary>
    public static void RemoveCardHeroInData(CardHero card)
    {
        if (card._DataHeroCurrent != null) GameController.instance?.RemoveUserDisposeHero(card._DataHeroCurrent);
        RemoveCardToPool(card);
    }
}
