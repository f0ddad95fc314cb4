using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Choosing the hero to evolve and its materials, and putting them back.</summary>
public partial class UiUpgradeHero
{
    /// <summary>Empties the choice: no hero, no materials, every display card and counter hidden, every roster card unlocked.</summary>
    public void ResetUpgrade()
    {
        foreach (var c in _ListSelectSlot1) c.UnActiveSelect();
        foreach (var c in _ListSelectSlot2) c.UnActiveSelect();
        _ListSelectSlot1.Clear();
        _ListSelectSlot2.Clear();
        _cardHeroSelectFirst = null;
        foreach (var c in _ListCardHeroShowUpgrade) c.GameObject.SetActive(false);
        foreach (var t in _ListTextShow) t.GameObject.SetActive(false);
        foreach (var o in _ListObjectUnderCard) o.SetActive(false);
        _BtnEvolve?.SetActive(false);
        foreach (var c in Listed) c.ActiveLock(false);
        // With no hero chosen there is no name or quality to show.
        _SpriteIconQuality?.GameObject.SetActive(false);
        if (_TxtNameHero != null) _TxtNameHero.Text = "";
    }

    /// <summary>A roster card was clicked; <paramref name="isselect"/> says it was marked selected before the click.</summary>
    public void SelectCardInUpgrade(CardHero card, bool isselect)
    {
        var record = card._DataHeroCurrent;
        if (record == null || (QualityHero)record.qualityHero == QualityHero.Platinum4) return;
        if (isselect) Deselect(card);
        else if (_cardHeroSelectFirst == null)
        {
            if (!Choose(card)) return;
        }
        else if (!AddMaterial(card)) return;
        CheckShowBtnEvolve();
    }

    private void Deselect(CardHero card)
    {
        if (ReferenceEquals(card, _cardHeroSelectFirst))
        {
            ResetUpgrade();
            card.UnActiveSelect();
            Menu?._UiHero.DestroyModel();
            SetSpriteSkill(null, false);
        }
        else if (_ListSelectSlot1.Remove(card))
        {
            Count(0);
            card.UnActiveSelect();
        }
        else if (_ListSelectSlot2.Remove(card))
        {
            Count(1);
            card.UnActiveSelect();
        }
    }

    // The hero to evolve: its requirement, the rows' slots and counters, the cards that fit stay unlocked, its model.
    private bool Choose(CardHero card)
    {
        var gc = Profile;
        var record = card._DataHeroCurrent!;
        var row = card._DataHero;
        if (gc == null || row == null) return false;
        var quality = (QualityHero)record.qualityHero;
        if (quality >= row.maxQuality)
        {
            Log.Info($"evolution: {row.name} is at its highest quality {quality}");
            return false;
        }
        var need = gc.GetDataHeroNeedToUpgradeQuality(record.qualityHero);
        if (need == null)
        {
            Log.Error($"evolution: no requirement for quality {quality}");
            return false;
        }
        SetSpriteSkill(card, true);
        _cardHeroSelectFirst = card;
        if (_TxtNameHero != null) _TxtNameHero.Text = row.name;
        if (_SpriteIconQuality != null)
        {
            _SpriteIconQuality.SpriteName = QualityIcon(quality);
            _SpriteIconQuality.GameObject.SetActive(true);
        }
        UiHero.ShowPlusMarker(_SpriteIconQuality, quality);
        dataHeroNeedToUpgradeQuality = need;

        var rows = need.ListDataDetailHeroNeedToUpgradeQualities;
        for (int i = 0; i < _ListObjectUnderCard.Count; i++)
        {
            bool used = i < rows.Count;
            _ListObjectUnderCard[i].SetActive(used);
            if (i < _ListTextShow.Count) _ListTextShow[i].GameObject.SetActive(used);
            if (i + 1 < _ListCardHeroShowUpgrade.Count) _ListCardHeroShowUpgrade[i + 1].GameObject.SetActive(used);
            if (!used) continue;
            if (i < _ListTextShow.Count) _ListTextShow[i].Text = "0" + HeroTexts.Slash + rows[i].Amount.ToString(CultureInfo.InvariantCulture);
            if (i + 1 < _ListCardHeroShowUpgrade.Count)
                _ListCardHeroShowUpgrade[i + 1].InnitCardShowInUpgrade(Card.InWhere.DetailUpgradeHero, rows[i].QualityNeed, rows[i].isSameHero, record.idHero);
        }

        foreach (var other in Listed)
            if (!ReferenceEquals(other, card) && !FitsAnyRow(other, record)) other.ActiveLock(true);

        if (_ListCardHeroShowUpgrade.Count > 0)
        {
            var shown = _ListCardHeroShowUpgrade[0];
            shown.InnitCard(Card.InWhere.DetailUpgradeHero, row, record);
            shown.GameObject.SetActive(true);
        }
        card.ActiveSelect();
        Menu?._UiHero.CreateModelHero(record.idHero, _TransParentModel);
        _GridHeroShow?.Reposition();
        GridObecjtUnderCard?.Reposition();
        return true;
    }

    // A card that some used row would take for the chosen hero stays clickable.
    private bool FitsAnyRow(CardHero card, DisposeHero chosen)
    {
        var rows = dataHeroNeedToUpgradeQuality?.ListDataDetailHeroNeedToUpgradeQualities;
        var record = card._DataHeroCurrent;
        if (rows == null || record == null) return false;
        for (int i = 0; i < rows.Count && i < RowsUsed; i++)
        {
            if (record.qualityHero != (int)rows[i].QualityNeed) continue;
            if (!rows[i].isSameHero || record.idHero == chosen.idHero) return true;
        }
        return false;
    }

    // A material goes to the first row (0, then 1) with room that takes it; false when nothing happened at all.
    private bool AddMaterial(CardHero card)
    {
        var rows = dataHeroNeedToUpgradeQuality?.ListDataDetailHeroNeedToUpgradeQualities;
        if (rows == null || _cardHeroSelectFirst == null) return false;
        if (_ListSelectSlot1.Count + _ListSelectSlot2.Count >= TotalAmount() || _ListSelectSlot1.Contains(card) || _ListSelectSlot2.Contains(card))
            return false;
        for (int i = 0; i < rows.Count && i < RowsUsed; i++)
        {
            var slot = i == 0 ? _ListSelectSlot1 : _ListSelectSlot2;
            if (slot.Count >= rows[i].Amount || !CheckCanAddInUpgrade(rows[i], card, _cardHeroSelectFirst)) continue;
            slot.Add(card);
            Count(i);
            card.ActiveSelect();
            break;
        }
        return true;
    }

    /// <summary>The card has the row's quality and, when the row asks for the same hero, the chosen card's hero.</summary>
    public bool CheckCanAddInUpgrade(DataDetailHeroNeedToUpgradeQuality row, CardHero card, CardHero chosen)
    {
        var record = card._DataHeroCurrent;
        var chosenRecord = chosen._DataHeroCurrent;
        if (record == null || chosenRecord == null || record.qualityHero != (int)row.QualityNeed) return false;
        return !row.isSameHero || record.idHero == chosenRecord.idHero;
    }

    /// <summary>A display card's remove control: 0 drops the whole choice, 1 and 2 the last material of their row.</summary>
    public void UnSelectCardInUpgrade(CardHero card)
    {
        switch (card.ID)
        {
            case 0:
                _cardHeroSelectFirst?.UnActiveSelect();
                Menu?._UiHero.DestroyModel();
                ResetUpgrade();
                SetSpriteSkill(null, false);
                break;
            case 1:
            case 2:
                var slot = card.ID == 1 ? _ListSelectSlot1 : _ListSelectSlot2;
                if (slot.Count == 0) return;
                slot[^1].UnActiveSelect();
                slot.RemoveAt(slot.Count - 1);
                Count(card.ID - 1);
                break;
        }
        CheckShowBtnEvolve();
    }

    /// <summary>The evolve button shows exactly when a hero is chosen and the materials reach the rows' total amount.</summary>
    public void CheckShowBtnEvolve() => _BtnEvolve?.SetActive(IsFilled());

    private bool IsFilled() => _cardHeroSelectFirst != null && _ListSelectSlot1.Count + _ListSelectSlot2.Count >= TotalAmount();

    /// <summary>Shows the chosen hero's four skill pictures (sized 105 × 104), or hides them.</summary>
    public void SetSpriteSkill(CardHero? card, bool active)
    {
        for (int k = 0; k < _ListSpriteSkill.Count; k++)
        {
            var sprite = _ListSpriteSkill[k];
            sprite.GameObject.SetActive(active && card?._DataHero != null);
            if (!active || card?._DataHero == null) continue;
            sprite.SpriteName = UiHero.SkillSprite(card._DataHero.name, k);
            sprite.Size = IconSkillHero.IconSize;
        }
    }

    private int TotalAmount()
    {
        int sum = 0;
        var rows = dataHeroNeedToUpgradeQuality?.ListDataDetailHeroNeedToUpgradeQualities;
        if (rows != null) foreach (var r in rows) sum += r.Amount;
        return sum;
    }

    // Counter i: the row's materials chosen over its amount.
    private void Count(int i)
    {
        var rows = dataHeroNeedToUpgradeQuality?.ListDataDetailHeroNeedToUpgradeQualities;
        if (rows == null || i >= rows.Count || i >= _ListTextShow.Count) return;
        var slot = i == 0 ? _ListSelectSlot1 : _ListSelectSlot2;
        _ListTextShow[i].Text = slot.Count.ToString(CultureInfo.InvariantCulture) + HeroTexts.Slash + rows[i].Amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"Icon" followed by the frame name of a quality.</summary>
    public static string QualityIcon(QualityHero quality) => HeroTexts.QualityIconPrefix + CardHero.GetNameColorCardFollowQuality(quality);

    private static IReadOnlyList<CardHero> Listed => (IReadOnlyList<CardHero>?)Menu?._UiCardCtl.AllCardHeroCurrent ?? [];
}
