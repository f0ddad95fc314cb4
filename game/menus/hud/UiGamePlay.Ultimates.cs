using System.Collections;
using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// One ultimate button per deployed hero: a hero card whose fill empties over the fourth skill's cooldown (in scaled
/// time that really passed), cast on a tap when ready, or at once under automatic play. The reviving hero keeps its
/// cooldown over one death.
/// </summary>
public partial class UiGamePlay
{
    /// <summary>The ultimate's cooldown of a hero: its fourth skill's, 0 when its skill data has none.</summary>
    public static float UltimateCooldown(int idHero)
    {
        var skills = Profile?.GetDataSkill(idHero)?.skills;
        return skills is { Count: > 3 } ? skills[3].countDown : 0f;
    }

    /// <summary>The ultimate button of a deployed hero, cooling down from the start of the fight.</summary>
    public virtual void SetActiveCardSkill(int idHero, int quality)
    {
        float cooldown = UltimateCooldown(idHero);
        skillDetailHeroes.Add(new SkillDetailHero(idHero, idHero == SkillDetailHero.RebornHeroId, cooldown));
        var card = Menu?._UiCardCtl.CardHeroPool(_GridSrptieFillRunHero?.Transform);
        if (card != null)
        {
            card.InnitCardSkillHero(Card.InWhere.SkillInGamePlay, idHero, (Data.QualityHero)quality);
            _ListCardHeroFillRunSkillHero.Add(card);
        }
        int k = skillDetailHeroes.Count - 1;
        while (_ListCoroHeroCountDown.Count <= k) _ListCoroHeroCountDown.Add(null);
        _ListCoroHeroCountDown[k] = StartCooldown(k, cooldown);
        _GridSrptieFillRunHero?.Reposition();
    }

    private Routine? StartCooldown(int k, float duration) => Menu?.StartRoutine(Cooldown(k, duration));

    private IEnumerator Cooldown(int k, float duration)
    {
        float remaining = duration;
        var slot = skillDetailHeroes[k];
        SetUltimateFill(k, 1f);
        // At least one frame passes, so a cooldown of 0 under automatic play casts once a frame, not in a loop.
        do
        {
            yield return null;
            remaining -= Time.DeltaTime;
            SetUltimateFill(k, remaining > 0 ? remaining / duration : 0f);
            if (slot.reBorn) slot.TimeCurrent = Math.Max(0, remaining);
        }
        while (remaining > 0);
        _ListCoroHeroCountDown[k] = null;
        if (Profile?.AutoPlay == true) ClickUltimateHero(slot.idHero);
    }

    private void SetUltimateFill(int k, float fill)
    {
        if (k < _ListCardHeroFillRunSkillHero.Count && _ListCardHeroFillRunSkillHero[k]._SpriteFillRun is { } sprite) sprite.FillAmount = fill;
    }

    /// <summary>The fill of an ultimate button (1 full, 0 ready); -1 for a slot without a button.</summary>
    public float UltimateFill(int k) =>
        k >= 0 && k < _ListCardHeroFillRunSkillHero.Count && _ListCardHeroFillRunSkillHero[k]._SpriteFillRun is { } s ? s.FillAmount : -1f;

    /// <summary>True while slot <paramref name="k"/> cools down.</summary>
    public bool IsCoolingDown(int k) => k >= 0 && k < _ListCoroHeroCountDown.Count && _ListCoroHeroCountDown[k] is { IsDone: false };

    /// <summary>Casts the hero's ultimate when its button is ready; a cast that went through starts the cooldown again.</summary>
    public virtual void ClickUltimateHero(int idHero)
    {
        int k = skillDetailHeroes.FindIndex(s => s.idHero == idHero);
        if (k < 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "no ultimate button for hero {0}", idHero));
            return;
        }
        if (IsCoolingDown(k)) return;
        var manager = UIManager.instance;
        bool cast = k switch
        {
            0 => manager?.OnPressedUltimateHero1() ?? false,
            1 => manager?.OnPressedUltimateHero2() ?? false,
            2 => manager?.OnPressedUltimateHero3() ?? false,
            _ => false,
        };
        if (!cast) return;
        while (_ListCoroHeroCountDown.Count <= k) _ListCoroHeroCountDown.Add(null);
        _ListCoroHeroCountDown[k] = StartCooldown(k, UltimateCooldown(idHero));
    }

    /// <summary>The hero of slot <paramref name="slot"/> died: its cooldown stops; the reviving hero keeps the time left, any other's button fills.</summary>
    public virtual void SetUiWhenHeroDie(int slot)
    {
        if (!IsSlot(slot)) return;
        if (slot < _ListCoroHeroCountDown.Count && _ListCoroHeroCountDown[slot] is { } routine) Menu?.StopRoutine(routine);
        var detail = skillDetailHeroes[slot];
        if (detail.reBorn) detail.reBorn = false;
        else SetUltimateFill(slot, 1f);
        if (slot < _ListCoroHeroCountDown.Count) _ListCoroHeroCountDown[slot] = null;
    }

    /// <summary>The reviving hero of slot <paramref name="slot"/> is back: its cooldown goes on from the time kept.</summary>
    public virtual void ContinueRunSkill(int slot)
    {
        if (!IsSlot(slot)) return;
        while (_ListCoroHeroCountDown.Count <= slot) _ListCoroHeroCountDown.Add(null);
        _ListCoroHeroCountDown[slot] = StartCooldown(slot, skillDetailHeroes[slot].TimeCurrent);
    }

    private bool IsSlot(int slot)
    {
        if (slot >= 0 && slot < skillDetailHeroes.Count) return true;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "no ultimate button in slot {0}", slot));
        return false;
    }
}
