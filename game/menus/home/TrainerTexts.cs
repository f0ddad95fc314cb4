namespace QuietLantern.Game;

/// <summary>The texts and sprite names of the training buildings: plates, the building panel, its icons, detail and popup, word for word.</summary>
public static class TrainerTexts
{
    // The building panel's upgrade button.
    public const string Upgrade = "Upgrade";
    public const string UnLockButton = "UnLock";
    public const string SpriteCanUpgrade = "_0005_Shape 25 copy 25";
    public const string SpriteCannotUpgrade = "_0005_Shape 25 copy 28";

    // Name plates: an unlocked building reads name + " - [F4E601]Lv." + level + "[-]" (mark-up on).
    public const string UnlockPlate = "Unlock";
    public const string PlateLevelPrefix = " - [F4E601]Lv.";
    public const string PlateLevelSuffix = "[-]";
    public const string SpriteUpgradeArrow = "_0007_Shape 63 copy 5";
    public const string SpriteLock = "lock";

    // Levels, requirements and the popup.
    public const string Lv = "Lv.";
    public const string SpaceLv = " Lv.";
    public const string YouNeedLv = "You need Lv.";
    public const string SpriteCoinIcon = "_0000_Group 1 copy 2";
    public const string SpriteCoinPopup = "_0008_Group 1";
    public const string SpriteDefaultAvatar = "Default_Avatar";

    // Detail rows.
    public const string SpriteRowLocked = "LockDetailTrainer";
    public const string SpriteRowUnlocked = "UnlockDetailTrainer";

    // Captions of the panel that the design leaves to the scene.
    public const string Requirements = "Requirements";
    public const string Soldiers = "Soldiers";
    public const string Detail = "Detail";
    public const string TopLevel = "Top level";

    /// <summary>A building's sprite of one level: its name followed by the level ("Archery Range3").</summary>
    public static string TierSprite(string name, int level) => name + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
