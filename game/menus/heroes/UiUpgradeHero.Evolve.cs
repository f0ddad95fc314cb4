using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The comparison of the chosen hero now and after evolving, and the evolution itself.</summary>
public partial class UiUpgradeHero
{
    /// <summary>Fills and opens the comparison for the chosen hero (only with one chosen): materials, both cards, qualities and stats.</summary>
    public void ActivePnlHeroUpgradeShow(CardHero? card)
    {
        var gc = Profile;
        var menu = Menu;
        var record = card?._DataHeroCurrent;
        var row = card?._DataHero;
        if (gc == null || menu == null || card == null || record == null || row == null || !ReferenceEquals(card, _cardHeroSelectFirst)) return;
        var q = (QualityHero)record.qualityHero;
        var next = q + 1;
        var now = gc.GetDataHeroUpgrade(record.idHero, record.levelHero, (int)q);
        var after = gc.GetDataHeroUpgrade(record.idHero, record.levelHero, (int)next);
        if (now == null || after == null)
        {
            Log.Error($"evolution: no stats for hero {record.idHero} at level {record.levelHero}, quality {q} or {next}");
            return;
        }

        _PnlHeroUpgradeShow?.SetActive(true);
        foreach (var c in _ListCardHeroShowInShowUpgrade) UiCardCtl.RemoveCardToPool(c);
        _ListCardHeroShowInShowUpgrade.Clear();
        foreach (var material in _ListSelectSlot1.Concat(_ListSelectSlot2))
        {
            if (material._DataHero == null || material._DataHeroCurrent == null) continue;
            var shown = menu._UiCardCtl.CardHeroPool(_GridListCardHeroShowUpgradeInShowUpgrade?.Transform);
            if (shown == null) break;
            shown.InnitCard(Card.InWhere.DetailUpgradeHero2, material._DataHero, material._DataHeroCurrent);
            _ListCardHeroShowInShowUpgrade.Add(shown);
        }
        _GridListCardHeroShowUpgradeInShowUpgrade?.Reposition();

        cardHeroShow1?.InnitCard(Card.InWhere.EvoleInform, row, record);
        cardHeroShow2?.InnitCard(Card.InWhere.EvoleInform, row, new DisposeHero(record.idDisposeHero, record.idHero, (int)next, record.levelHero));

        ShowQuality(menu, _SpriteIconQuality1, _TxtQuality1, q);
        ShowQuality(menu, _SpriteIconQuality2, _TxtQuality2, next);
        for (int i = 0; i < _ListTxtDetailCurrent.Count; i++)
        {
            _ListTxtDetailCurrent[i].Text = StatText(now, i);
            if (i < _ListTxtDetailNext.Count) _ListTxtDetailNext[i].Text = StatText(after, i);
        }
    }

    /// <summary>Hides the comparison.</summary>
    public void UnactivePnlHeroUpgradeShow()
    {
        Menu?.PlaySoundBtn();
        _PnlHeroUpgradeShow?.SetActive(false);
    }

    /// <summary>
    /// Raises the chosen hero's quality one step (level, id and placement kept) and removes every material from the
    /// roster; pays nothing. Only with every requirement row filled.
    /// </summary>
    public void EvolveHero()
    {
        var menu = Menu;
        menu?.PlaySoundBtn();
        menu?._SoundCtl.PlaySoundThangThien();
        var gc = Profile;
        var chosen = _cardHeroSelectFirst;
        var record = chosen?._DataHeroCurrent;
        if (gc == null || menu == null || chosen?._DataHero == null || record == null || !IsFilled()) return;
        record.qualityHero += 1;
        gc.ChangeUserDisposeHero(record);
        chosen.InnitCard(Card.InWhere.UpgradeHero, chosen._DataHero, record);
        foreach (var material in _ListSelectSlot1.Concat(_ListSelectSlot2).ToList())
        {
            // The card leaves the list too, so no later lock pass or listing touches a hero that is gone.
            menu._UiCardCtl._AllCardHeroCurrent.Remove(material);
            UiCardCtl.RemoveCardHeroInData(material);
        }
        _ListSelectSlot1.Clear();
        _ListSelectSlot2.Clear();
        ResetUpgrade();
        // The choice is empty again, and so is what showed it.
        menu._UiHero.DestroyModel();
        SetSpriteSkill(null, false);
        _BtnEvolve?.SetActive(false);
        _GridParent?.Reposition();
        _PnlHeroUpgradeShow?.SetActive(false);
        _isCanPushToSv = true;
    }

    private static void ShowQuality(MainMenuCTL menu, UiSprite? icon, UiLabel? label, QualityHero quality)
    {
        if (icon != null) icon.SpriteName = QualityIcon(quality);
        UiHero.ShowPlusMarker(icon, quality);
        if (label == null) return;
        label.Text = quality.ToString();
        var c = menu.GetColorFollowColorCard(quality.ToString());
        label.Color = UiColor.FromBytes(c.R, c.G, c.B, c.A);
    }

    // The stat at a position: 0 health, 1 attack, 2 attack speed, 3 armor, truncated; nothing further on.
    private static string StatText(DataHeroUpgradeLevel stats, int i) => i switch
    {
        0 => ((int)stats.hp).ToString(CultureInfo.InvariantCulture),
        1 => ((int)stats.attack).ToString(CultureInfo.InvariantCulture),
        2 => ((int)stats.speedAttack).ToString(CultureInfo.InvariantCulture),
        3 => ((int)stats.armor).ToString(CultureInfo.InvariantCulture),
        _ => "",
    };
}
