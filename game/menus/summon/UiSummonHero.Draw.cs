/*
 * Takes payment for a draw and turns it into cards. The draw buttons and the repeat go through
 * PayAndDraw, which has CanDraw check the tables, charges, and only then calls SummonHero. That
 * method picks an odds row per card, lets the pity counter override it, and has DrawSoldier or
 * DrawHero write the roster record before the card is set up. SetBtnSummonAgain stores what the
 * repeat needs and has to run after payment, because its cost label depends on the scrolls left.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Paying for a draw, the draw itself (odds, pity, the first-hero grant, the roster records) and its repeat button.</summary>
public partial class UiSummonHero
{
    /// <summary>Redraws of a pick that hit no row before the first row is taken (a draw of exactly 0 hits none).</summary>
    public const int MaxRedraws = 16;

    public void SummonDiamond1() => PayAndDraw(1, TypeRollInSummonHouse.Diamond);

    public void SummonDiamond10() => PayAndDraw(10, TypeRollInSummonHouse.Diamond);

    public void SummonCoin1() => PayAndDraw(1, TypeRollInSummonHouse.Coin);

    public void SummonCoin10() => PayAndDraw(10, TypeRollInSummonHouse.Coin);

    /// <summary>Repeats the last kind of draw.</summary>
    public void SummonHeroAgain()
    {
        Menu?.PlaySoundBtn();
        if (_typeRollInSummonHouseBefore == TypeRollInSummonHouse.Diamond)
        {
            // A repeat is a new purchase through PayAndDraw, so it is checked and charged again; a
            // stored size other than 10 repeats as a single draw.
            if (_numSumBefore == 10) SummonDiamond10(); else SummonDiamond1();
        }
        else if (_numSumBefore == 10) SummonCoin10();
        else SummonCoin1();
    }

    // Scrolls first (one, or ten for a ten-card diamond draw), else diamonds or gold; nothing is paid when short or
    // when the odds or the design rows a draw needs are missing.
    private void PayAndDraw(int numSum, TypeRollInSummonHouse type)
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        CloseOdds();
        if (menu == null || gc == null) return;
        // Must come before any charge, since the steps below take the currency and nothing later
        // gives it back.
        if (!CanDraw(gc, type)) return;
        int price;
        if (type == TypeRollInSummonHouse.Diamond)
        {
            price = numSum == 1 ? PriceDiamond1 : PriceDiamond10;
            int scrolls = numSum == 1 ? 1 : 10;
            // Scrolls pay for the whole draw or none of it: with 9 scrolls a ten-card draw leaves
            // them alone and costs the full 2025 diamonds (2250 less 10 %).
            if (gc.ScrollSummonHero > scrolls - 1) gc.ScrollSummonHero -= scrolls;
            else if (gc.Diamond < price)
            {
                menu.ShowNotification(NoticeTexts.NotEnoughDiamond);
                return;
            }
            else menu.SetCoin(-price, TypeCost.Diamond, 0);
        }
        else
        {
            price = numSum == 1 ? PriceCoin1 : PriceCoin10;
            if (gc.Gold < price)
            {
                menu.ShowNotification(NoticeTexts.NotEnoughGold);
                return;
            }
            menu.SetCoin(-price, TypeCost.Gold, 0);
        }
        // The price is passed even when scrolls paid, because SummonHero uses it only for the
        // repeat button's label.
        SummonHero(numSum, type, price);
    }

    // Every row a draw of this table may need: the table itself, soldiers of each of its colours, two heroes or more.
    private static bool CanDraw(GameController gc, TypeRollInSummonHouse type)
    {
        var table = type == TypeRollInSummonHouse.Diamond ? gc.ListpercentRandomInSummonCardsDiamond : gc.ListpercentRandomInSummonCardsCoin;
        if (table.Count == 0)
        {
            Log.Error($"summon house: the {type} odds table is empty; nothing is drawn or paid");
            return false;
        }
        // Diamond draws need heroes even if their table lists none, because the pity rule can
        // force one.
        bool heroes = type == TypeRollInSummonHouse.Diamond;
        foreach (var row in table)
        {
            if (row.typeCard == TypeCard.Hero) heroes = true;
            else if (gc.GetListSoldierFollowQuality((ColorSoldier)row.Quality, true).Count == 0)
            {
                Log.Error($"summon house: no soldier of colour {row.Quality} for the {type} odds; nothing is drawn or paid");
                return false;
            }
        }
        // Two is the minimum because RandomHero leaves the last hero out, so a single entry would
        // leave nothing to choose from.
        if (heroes && gc.AllDataHero.Count < 2)
        {
            Log.Error("summon house: fewer than two heroes in the tables; nothing is drawn or paid");
            return false;
        }
        return true;
    }

    /// <summary>Draws <paramref name="numSum"/> cards of the paid table, adds them to the roster at once and lays them face down.</summary>
    public void SummonHero(int numSum, TypeRollInSummonHouse type, int price)
    {
        var menu = Menu;
        var gc = Profile;
        if (menu == null || gc == null) return;
        menu._SoundCtl.PlaySoundSummonHero();
        // The previous cards go back to the pool before the list that tracks them is cleared and
        // new ones are taken.
        menu._UiCardCtl.RemoveAllCardToPool(true);
        menu._UiCardCtl.RemoveAllCardToPool(false);
        ListCardSummon.Clear();

        SetBtnSummonAgain(type, numSum, price);
        // Restarts the count that CountActiveBtnBackInSummon compares with the number of cards
        // laid; a leftover count would keep the back button from appearing at the right card.
        _IndexCount = 0;
        _BtnBack?.SetActive(false);
        // Marks the draw as unsent, so PushPending sends it when the panel closes.
        _canPushDataToSv = true;
        _PnlSummon1?.SetActive(false);
        _PnlShowSummon?.SetActive(true);
        _BtnQuickOpen?.SetActive(true);
        // Points follow the draw size, not the cards: ten diamond cards add 100, so two such draws
        // fill the 200-point box.
        SetAmountGiftSummon(numSum, type);

        for (int i = 0; i < numSum; i++)
        {
            var row = Pick(gc, type);
            var kind = row.typeCard;
            int quality = row.Quality;
            if (numSum == 1 && type == TypeRollInSummonHouse.Diamond)
            {
                gc.IndexRollCardHero += 1;
                WritePity(gc.IndexRollCardHero);
                // The tenth single diamond draw raises the counter from 9 to 10, which resets it
                // and replaces the picked row with a Blue hero. A hero that comes from the odds
                // does not reset it.
                if (gc.IndexRollCardHero > PityDraws - 1)
                {
                    gc.IndexRollCardHero = 0;
                    kind = TypeCard.Hero;
                    quality = (int)QualityHero.Blue;
                }
            }
            var card = kind == TypeCard.Soldier ? DrawSoldier(menu, gc, quality) : DrawHero(menu, gc, quality);
            // A skipped card leaves the list shorter than numSum, which is why the reveal counts
            // against the list and not the draw size.
            if (card == null) continue;
            var at = i < _ListPosiShow10InSummon.Count ? _ListPosiShow10InSummon[i] : Vector2.Zero;
            card.Transform.LocalPosition = new Vector3(at, 0);
            ListCardSummon.Add(card);
        }
        // A lone card is centred instead of staying at the first slot of the ten-card layout.
        if (numSum == 1 && ListCardSummon.Count == 1) ListCardSummon[0].Transform.LocalPosition = Vector3.Zero;
        WriteCounts();
    }

    // r uniform in [0, 100.1); a draw that hits no row (exactly 0) is drawn again.
    private static PercentRandomInSummonCard Pick(GameController gc, TypeRollInSummonHouse type)
    {
        for (int attempt = 0; attempt < MaxRedraws; attempt++)
        {
            var r = gc.random.Range(0f, Data.AllDataAsset.LastUpperBound);
            if (gc.GetPercentRandomInSummonCard(r, type) is { } row) return row;
        }
        var table = type == TypeRollInSummonHouse.Diamond ? gc.ListpercentRandomInSummonCardsDiamond : gc.ListpercentRandomInSummonCardsCoin;
        Log.Error($"summon house: {MaxRedraws} draws hit no {type} odds row; the first row is taken");
        // Needs a non-empty table, which CanDraw has checked on the paid path.
        return table[0];
    }

    /// <summary>
    /// Writes a level-independent roster record first and then dresses a pooled card with it, so
    /// the soldier is owned before its card is turned.
    /// </summary>
    private Card? DrawSoldier(MainMenuCTL menu, GameController gc, int quality)
    {
        var row = gc.GetRandomSoldierFollowQuality((ColorSoldier)quality, true);
        if (row == null) return null;
        var record = new DisposeSolider(gc.GenerateNewIdSoliderOnBag(), row.ID, 1);
        gc.AddUserDisposeSolider(record);
        UIManager.instance?.AutoDisposeSolider(record);
        var card = menu._UiCardCtl.CardSoldierPool(_GridParent?.Transform);
        card?.InnitCard(Card.InWhere.Summon, row, record);
        menu.SetAmountMission(TypeDataMission.OpenSoldier, 1, 0);
        return card;
    }

    /// <summary>
    /// Works like DrawSoldier, except that the quality comes from the odds row or the pity rule
    /// while the hero itself is chosen separately.
    /// </summary>
    private Card? DrawHero(MainMenuCTL menu, GameController gc, int quality)
    {
        var row = RandomHero(gc);
        if (row == null) return null;
        if (gc.IsFirstTimeGetHeroInSummon)
        {
            // The flag is spent on the first hero draw even if no grant is found. The grant
            // changes which hero comes, not its quality, and a point-box hero does not use it up
            // because that path calls RandomHero directly.
            gc.IsFirstTimeGetHeroInSummon = false;
            if (gc.ListHeroCanClaim.Count > 0 && gc.GetDataHero(gc.ListHeroCanClaim[0]) is { } first) row = first;
            else Log.Error($"summon house: no first hero to grant; {row.name} drawn is kept");
        }
        var record = new DisposeHero(gc.GenerateNewIdHeroOnBag(), row.id, quality, 1);
        gc.AddUserDisposeHero(record);
        UIManager.instance?.AutoDisposeHero(record);
        var card = menu._UiCardCtl.CardHeroPool(_GridParent?.Transform);
        card?.InnitCard(Card.InWhere.Summon, row, record);
        menu.SetAmountMission(TypeDataMission.OpenHero, 1, 0);
        return card;
    }

    /// <summary>A hero uniformly among the first count − 1 of the hero table (the last one is never drawn here).</summary>
    private static DataHero? RandomHero(GameController gc)
    {
        var heroes = gc.AllDataHero;
        if (heroes.Count < 2)
        {
            Log.Error("summon house: fewer than two heroes in the tables");
            return null;
        }
        // With 5 heroes the index runs from 0 to 3.
        return heroes[gc.random.Range(0, heroes.Count - 1)];
    }

    /// <summary>The repeat button of a draw: its currency and size, and the one cost label that applies.</summary>
    public void SetBtnSummonAgain(TypeRollInSummonHouse type, int numSum, int price)
    {
        // Stays hidden during the reveal; CountActiveBtnBackInSummon shows it once the last card
        // is turned.
        _BtnSummonAgain?.SetActive(false);
        _typeRollInSummonHouseBefore = type;
        _numSumBefore = numSum;
        foreach (var label in _AllTxtSummonAgain) label.Transform.Parent?.GameObject.SetActive(false);
        // Read after payment, so the label shows what the next draw would cost: 15 scrolls less a
        // ten-card draw leaves 5, and the label shows diamonds.
        int scrolls = Profile?.ScrollSummonHero ?? 0;
        string priceText = price.ToString(SummonTexts.PriceFormat, CultureInfo.InvariantCulture);
        if (type == TypeRollInSummonHouse.Coin) ShowAgainLabel(2, priceText);
        else if (numSum == 10)
        {
            if (scrolls > 9) ShowAgainLabel(0, SummonTexts.Ten);
            else ShowAgainLabel(1, priceText);
        }
        else if (scrolls > 0) ShowAgainLabel(0, SummonTexts.Once);
        else ShowAgainLabel(1, priceText);
    }

    private void ShowAgainLabel(int index, string text)
    {
        // A label missing from the list leaves the button without a cost instead of throwing.
        if (index >= _AllTxtSummonAgain.Count) return;
        var label = _AllTxtSummonAgain[index];
        label.Transform.Parent?.GameObject.SetActive(true);
        label.Text = text;
    }
}
