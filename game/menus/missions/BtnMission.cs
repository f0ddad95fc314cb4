using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// One mission row of the missions panel: its description, progress bar, rewards and a Go or Claim button. The
/// record it shows is the profile's own object, so progress and completion change the profile at once.
/// </summary>
public class BtnMission : Behaviour
{
    public TypeMission _typeMission;
    public UiGrid? _GridGift;
    public UiLabel? _TxtInform;
    public UiLabel? _TxtPointCanGet;
    public UiLabel? _TxtCoinCanGet;
    public UiLabel? _TxtDiamondCanGet;
    public GameObject? _BtnClaim;
    public GameObject? _BtnGo;
    public UiSprite? _SpriteFill;
    public CardSoldier? _cardSoldier;
    public CardHero? _cardHero;
    public GameObject? _ObjectComplete;
    public DataMission? _DataMission;
    public DisposeMission? _DisposeMission;

    /// <summary>The card's display record: any id but the "not owned" one, so no lock shows over a reward.</summary>
    private const int RewardCardId = -1;

    /// <summary>Keeps the kind, the design row and the record, and draws the row without changing its progress.</summary>
    public void Innit(TypeMission typeMission, DataMission data, DisposeMission record)
    {
        _typeMission = typeMission;
        _DataMission = data;
        _DisposeMission = record;
        SetText();
        if (_TxtPointCanGet != null) _TxtPointCanGet.Text = Num(data.PointCanGet);
        if (record.IsComplete) ShowClaimed();
        else SetAmount(0, true);
        SetGiftCanGet();
        _ObjectComplete?.SetActive(record.IsComplete);
    }

    /// <summary>The description of the mission for its target.</summary>
    public void SetText()
    {
        if (_TxtInform == null || _DataMission == null || _DisposeMission == null) return;
        var gc = GameController.instance;
        _TxtInform.Text = MissionTexts.Describe(_DataMission, _DisposeMission.Level, id => gc?.GetDataCharacter(id)?.name);
    }

    /// <summary>
    /// Advances the progress (unless <paramref name="start"/>): the kinds that report a level or a count set it, every
    /// other kind adds the signed amount; nothing caps it at the target. A completed record is left untouched.
    /// </summary>
    public void SetAmount(int amount, bool start)
    {
        var record = _DisposeMission;
        var data = _DataMission;
        if (record == null || data == null || record.IsComplete) return;
        if (!start)
        {
            if (IsSetKind(data.typeDataMission)) record.Amount = amount;
            // Widened, then clamped: a long run of gold never wraps the counter round.
            else record.Amount = (int)Math.Clamp((long)record.Amount + amount, int.MinValue, int.MaxValue);
        }
        if (_SpriteFill != null) _SpriteFill.FillAmount = data.Amount > 0 ? Math.Clamp(record.Amount / (float)data.Amount, 0f, 1f) : 1f;
        bool reached = record.Amount >= data.Amount;
        _BtnClaim?.SetActive(reached);
        _BtnGo?.SetActive(!reached);
    }

    /// <summary>Kinds whose progress is the latest value reported, not a sum.</summary>
    public static bool IsSetKind(TypeDataMission kind) =>
        kind is TypeDataMission.LevelPlayer or TypeDataMission.LevelUpHero or TypeDataMission.UpgradeTrainer or TypeDataMission.PassLevelCampaign;

    /// <summary>The reward blocks: points, gold and diamonds when not 0, and the card the mission pays.</summary>
    public void SetGiftCanGet()
    {
        var data = _DataMission;
        if (data == null) return;
        ShowBlock(_TxtPointCanGet, data.PointCanGet);
        ShowBlock(_TxtCoinCanGet, data.CoinCanGet);
        ShowBlock(_TxtDiamondCanGet, data.DiamondCanGet);
        _cardSoldier?.GameObject.SetActive(false);
        _cardHero?.GameObject.SetActive(false);
        var gc = GameController.instance;
        if (data.NumCardCanGet != 0 && gc != null)
        {
            if (data.CardCanGet == TypeCard.Hero)
            {
                // The hero the claim pays, at the mission's quality.
                if (_cardHero != null && gc.GetDataHero(data.IdCardCanGet) is { } hero)
                    _cardHero.InnitCard(Card.InWhere.ShowInGiftMission, hero,
                        new DisposeHero(RewardCardId, hero.id, data.Quality, 1, -1, 0, -1, -1, -1, -1, -1, -1));
            }
            else if (_cardSoldier != null && gc.GetDataCharacter(data.IdCardCanGet) is { } soldier)
            {
                _cardSoldier.InnitCard(Card.InWhere.ShowInGiftMission, soldier, new DisposeSolider(RewardCardId, soldier.ID, 1, -1, 0));
            }
        }
        _GridGift?.Reposition();
    }

    private static void ShowBlock(UiLabel? label, int value)
    {
        if (label == null) return;
        // The block is the label's parent (its icon and frame).
        (label.Transform.Parent?.GameObject ?? label.GameObject).SetActive(value != 0);
        label.Text = Num(value);
    }

    /// <summary>The Go button: to the screen where the mission's progress is made.</summary>
    public void Go()
    {
        var menu = MainMenuCTL._instance;
        var data = _DataMission;
        if (menu == null || data == null) return;
        menu.PlaySoundBtn();
        if (data.typeDataMission != TypeDataMission.CompleteMission) menu.ActivePnlMission();
        switch (data.typeDataMission)
        {
            case TypeDataMission.OpenSoldier:
            case TypeDataMission.OpenHero:
                menu.ActiveCastle();
                menu.ActivePnlSummon();
                break;
            case TypeDataMission.KillSoldier:
            case TypeDataMission.FightWithHero:
            case TypeDataMission.CompleteBattleCampaign:
            case TypeDataMission.GetGoldInChestAFK:
            case TypeDataMission.PassLevelCampaign:
                menu.ActivePnlCampaign();
                break;
            case TypeDataMission.LevelUpSoldier:
                menu.ActivePnlCampaign();
                menu.CampaignStart();
                break;
            case TypeDataMission.LevelUpHero:
                menu.ActiveHeroes();
                break;
            case TypeDataMission.UpgradeTrainer:
                menu.ActiveHome();
                break;
        }
    }

    /// <summary>
    /// The Claim button: pays the rewards once, then a daily mission completes and adds its points, and a main mission
    /// moves to its chain's next level (progress carried over) or completes at the last. The missions slice goes to
    /// the backend at once, so the reward and the completion always travel together.
    /// </summary>
    public void Claim()
    {
        var menu = MainMenuCTL._instance;
        var gc = GameController.instance;
        var record = _DisposeMission;
        var data = _DataMission;
        if (menu == null || gc == null || record == null || data == null) return;
        // A second press in the same frame, or a row claimed already, pays nothing.
        if (!CheckCanClaim()) return;
        menu.PlaySoundBtn();
        _BtnClaim?.SetActive(false);
        GetGift();
        if (_typeMission == TypeMission.Daily)
        {
            record.IsComplete = true;
            menu.SetPointGift(TypeMission.Daily, data.PointCanGet);
            menu.SetAmountMission(TypeDataMission.CompleteMission, 1, 0);
        }
        else
        {
            int levels = gc.GetLevelMaxMainMissionFollowId(record.Id);
            if (record.Level < levels && gc.GetDataMainMission(record.Id, record.Level + 1) is { } next)
            {
                record.Level += 1;
                gc.ChangeDisposeMainMission(record);
                Innit(TypeMission.Main, next, record);
            }
            else
            {
                record.IsComplete = true;
                gc.ChangeDisposeMainMission(record);
            }
            menu.SetAmountMission(TypeDataMission.CompleteMission, 0, 0);
        }
        if (record.IsComplete) ShowClaimed();
        _ObjectComplete?.SetActive(record.IsComplete);
        menu._UiMission.PushAfterClaim();
    }

    /// <summary>Pays the row's rewards through the one reward path and shows them in the second reward panel.</summary>
    public void GetGift()
    {
        var data = _DataMission;
        var menu = MainMenuCTL._instance;
        if (data == null || menu == null) return;
        var gifts = new List<Gift>();
        if (data.CoinCanGet != 0) gifts.Add(new Gift(TypeItem.Gold, 0, 0, 0, data.CoinCanGet));
        if (data.DiamondCanGet != 0) gifts.Add(new Gift(TypeItem.Diamond, 0, 0, 0, data.DiamondCanGet));
        if (data.NumCardCanGet != 0)
        {
            gifts.Add(data.CardCanGet == TypeCard.Hero
                ? new Gift(TypeItem.Hero, data.IdCardCanGet, data.Quality, 1, 1)
                : new Gift(TypeItem.Soldier, data.IdCardCanGet, 0, 1, 1));
        }
        menu._UiMission._canPushDataToSv = true;
        menu.GetGift(gifts, true, true, true);
    }

    /// <summary>The target is reached and the reward not yet taken.</summary>
    public bool CheckCanClaim() => _DisposeMission is { IsComplete: false } r && _DataMission != null && r.Amount >= _DataMission.Amount;

    /// <summary>The target was reached and the reward taken.</summary>
    public bool CheckHaveClaim() => _DisposeMission is { IsComplete: true } r && _DataMission != null && r.Amount >= _DataMission.Amount;

    // A claimed row: its bar full as it stood, neither button.
    private void ShowClaimed()
    {
        if (_SpriteFill != null && _DataMission is { } d && _DisposeMission is { } r)
            _SpriteFill.FillAmount = d.Amount > 0 ? Math.Clamp(r.Amount / (float)d.Amount, 0f, 1f) : 1f;
        _BtnClaim?.SetActive(false);
        _BtnGo?.SetActive(false);
    }

    private static string Num(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The row kind the panel builds; it adds nothing to <see cref="BtnMission"/>.</summary>
public class BtnDailyMission : BtnMission
{
}
