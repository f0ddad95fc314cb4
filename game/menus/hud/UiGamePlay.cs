using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The battle's panels: the fight HUD (this file's fields, the fight button and switches in <c>.Hud.cs</c>, the spawn
/// charges in <c>.Spawn.cs</c>, the ultimate buttons in <c>.Ultimates.cs</c>, the pause panel in <c>.Pause.cs</c>), the
/// results and leaving the battle (<c>.Results.cs</c>, <c>.Leaving.cs</c>), the barracks (<c>.Barracks.cs</c>) and the
/// in-battle roll with the card reveal (<c>.Roll.cs</c>, <c>.Reveal.cs</c>). Its timed steps run on the controller.
/// </summary>
public partial class UiGamePlay
{
    /// <summary>The fight HUD.</summary>
    public GameObject? _PnlGamePlay;
    /// <summary>The battle's whole UI, deployment and fight.</summary>
    public GameObject? _PnlFight_GamePlay;
    /// <summary>The deployment panel with the fight button.</summary>
    public GameObject? _PnlFight;
    public UiSprite? _BtnAuto;
    public UiSprite? _BtnXSpeed;
    public UiLabel? _TxtAutoOnOff;
    public GameObject? _BtnPause;
    /// <summary>Fill of the next spawn charge; its parent is the spawn button.</summary>
    public UiSprite? _SpriteFillRunSpawnSoldier;
    public UiLabel? _TxtNumCanSpawnSoldier;
    public int _NumCanSpawnSoldier;
    /// <summary>One entry per ultimate button, in button order.</summary>
    public List<SkillDetailHero> skillDetailHeroes = new();
    public Routine? _CoroSpawnSoldier;
    public UiSprite? _ImgFillHeathHeroBar;
    /// <summary>The ultimate buttons, in the order of <see cref="skillDetailHeroes"/>.</summary>
    public List<CardHero> _ListCardHeroFillRunSkillHero = new();
    public UiGrid? _GridSrptieFillRunHero;
    /// <summary>The running cooldown of each button (none: ready); three empty entries to begin with.</summary>
    public List<Routine?> _ListCoroHeroCountDown = [null, null, null];
    public GameObject? _PnlPause;
    /// <summary>The pause panel's three entries: continue, replay, home.</summary>
    public List<UiTweener> AllTweenPause = new();
    public GameObject? _BtnReplay;
    public UiGrid? _GridButtonPause;
    public UiLabel? _TxtNumSoldier;
    public UiLabel? _TxtNumEnemySoldier;
    public UiTweenScale? _TweenTxtNumSoldier;
    public UiTweenScale? _TweenTxtEnemySoldier;
    /// <summary>The counters' effects: objects whose tweens play once per change.</summary>
    public GameObject? _AnimationMySoldier;
    public GameObject? _AnimationEnemySoldier;
    public UiLabel? _TxtLevelFight;
    /// <summary>The deployment panel's copy of the level label.</summary>
    public UiLabel? _TxtLevelDeployment;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;
}
