using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>Forwarders of the top bar (the player's name, avatar and level) and the bottom tabs.</summary>
public partial class MainMenuCTL
{
    public void SetExpLevel(int amount) => _UiMainMenu.SetExpLevel(amount);

    /// <summary>The player's name; also called by the backend controller when the social name is read or unlinked.</summary>
    public void SetName(string name) => _UiMainMenu.SetName(name);

    /// <summary>The player's avatar, or the default one for none.</summary>
    public void SetAvatar(SocialPicture? picture) => _UiMainMenu.SetAvatar(picture);

    public void ActiveCastle() => _UiMainMenu.ChangeButtonBottom(1);

    public void ActivePhuBan() => _UiMainMenu.ChangeButtonBottom(2);

    public void ActiveHome() => _UiMainMenu.ChangeButtonBottom(3);

    public void ActiveHeroes() => _UiMainMenu.ChangeButtonBottom(4);

    public void ActiveChat() => _UiMainMenu.ChangeButtonBottom(5);

    /// <summary>The level-up panel's button.</summary>
    public void ActivePnlLevelUp() => _UiMainMenu.ActivePnlLevelUp();
}
