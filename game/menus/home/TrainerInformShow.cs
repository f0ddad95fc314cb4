using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The name plate over a training building on the home screen: its name (and level once built), the upgrade or
/// unlock bubble, and the mark that the next level can be had now. A tap on it selects the building.
/// </summary>
public sealed class TrainerInformShow : Behaviour
{
    /// <summary>The building id, 0 to 5.</summary>
    public int ID;
    public GameObject? _Lock;
    public GameObject? _IconCanUnLock;
    public UiLabel? _TxtNameAndLevel;
    public UiSprite? _SpriteLock;
    public UiLabel? _TxtLock;

    /// <summary>The plate's bubble arrow is turned to point up.</summary>
    public static readonly System.Numerics.Vector3 ArrowTurn = new(0, 0, 90);

    // Shown again (home after a battle or the map): the level, the gold and the marks may have changed meanwhile.
    protected override void OnEnable() => Innit(MainMenuCTL._instance?._UiHome.CheckCanULockTrainer(ID) ?? false);

    /// <summary>Fills the plate; <paramref name="CanUnLock"/>: the next level's requirements are all met now.</summary>
    public void Innit(bool CanUnLock)
    {
        var gc = GameController.instance;
        if (gc == null) return;
        _IconCanUnLock?.SetActive(CanUnLock);
        var name = gc.GetDataTrainer(ID)?.name ?? "";
        if (gc.CheckTrainerUnLock(ID))
        {
            _Lock?.SetActive(CanUnLock);
            if (_SpriteLock != null)
            {
                _SpriteLock.SpriteName = TrainerTexts.SpriteUpgradeArrow;
                _SpriteLock.MakePixelPerfect();
                _SpriteLock.Transform.LocalEulerAngles = ArrowTurn;
            }
            if (_TxtLock != null) _TxtLock.Text = TrainerTexts.Upgrade;
            if (_TxtNameAndLevel != null)
            {
                _TxtNameAndLevel.MarkupEnabled = true;
                _TxtNameAndLevel.Text = name + TrainerTexts.PlateLevelPrefix + gc.GetLevelTrainer(ID).ToString(CultureInfo.InvariantCulture) + TrainerTexts.PlateLevelSuffix;
            }
            return;
        }
        _Lock?.SetActive(true);
        if (_SpriteLock != null)
        {
            _SpriteLock.SpriteName = TrainerTexts.SpriteLock;
            _SpriteLock.MakePixelPerfect();
            _SpriteLock.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        }
        if (_TxtLock != null) _TxtLock.Text = TrainerTexts.UnlockPlate;
        if (_TxtNameAndLevel != null) _TxtNameAndLevel.Text = name;
    }

    /// <summary>
    /// Adds the building to the unlocked ones and hides the bubble. Nothing calls it: it would unlock a building
    /// without paying its price, so no button is bound to it.
    /// </summary>
    public void UnLock()
    {
        GameController.instance?.AddTrainerUnLock(ID);
        _Lock?.SetActive(false);
    }
}
