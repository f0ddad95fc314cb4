/*
 * Keeps the tutorial hints' wording together as compile-time constants with no logic, so code
 * compiled against them must be rebuilt when a text changes.
 */
namespace QuietLantern.Game;

/// <summary>The texts of the tutorial's two hints.</summary>
public static class TutorialTexts
{
    public const string UpgradeTitle = "Stronger soldiers";
    public const string UpgradeBody = "Drag a soldier card onto an equal one to merge them into the next level. Build the Archery Range at home to train archers.";
    public const string UpgradeOk = "Got it";
    public const string SetFlag = "Tap the battlefield to set the rally flag: your soldiers march to it.";
}
