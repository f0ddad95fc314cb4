using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>The top bar, the bottom tabs and the player level. The top bar fills it; the player's name labels are kept here already.</summary>
public partial class UiMainMenu
{
    /// <summary>The root of the menu UI; the campaign and a battle hide it.</summary>
    public GameObject? _PnlMainMenu;

    /// <summary>Every label that shows the player's name.</summary>
    public List<UiLabel> _AllTxtName = new();

    /// <summary>Writes the name into every name label as it is: a social-network name is outside text, so mark-up stays off.</summary>
    public virtual void SetName(string name)
    {
        foreach (var label in _AllTxtName)
        {
            label.MarkupEnabled = false;
            label.Text = name;
        }
    }

    // The top bar fills this: the avatar picture, or the default one for none.
    public virtual void SetAvatar(SocialPicture? picture) { }

    // The top bar fills this: experience gained and at most one level-up.
    public virtual void SetExpLevel(int amount) { }

    // The top bar fills this: the castle tab opens with the campaign.
    public virtual void SetUnLockCastle() { }

    /// <summary>The currency bar.</summary>
    public GameObject? _PnlCoin;

    /// <summary>Shows or hides the currency bar.</summary>
    public void SetActivePnlCoin(bool active) => _PnlCoin?.SetActive(active);

    // The bottom tabs fill this: tab 1 castle, 2 campaign, 3 home, 4 heroes, 5 chat.
    public virtual void ChangeButtonBottom(int tab) { }
}
