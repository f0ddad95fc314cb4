using QuietLantern.Game.Data;
using QuietLantern.Platform;
using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>The gift-code box: a typed code goes to the backend once, and an accepted answer pays through the reward path.</summary>
public partial class UiSetting
{
    /// <summary>The longest code the box takes.</summary>
    public const int MaxCodeLength = 32;

    /// <summary>Separates the used codes in the profile's record, so no code may hold it.</summary>
    public const char UsedCodeSeparator = '/';

    /// <summary>Redeems the typed code, as typed: refused here when malformed or already used, else asked of the backend.</summary>
    public void GetCode()
    {
        var menu = Menu;
        var gc = GameController.instance;
        if (menu == null || gc == null) return;
        menu.PlaySoundBtn();
        var code = _UiInPutCode?.Value ?? "";
        // Never sent nor recorded: a separator in the record would mark other codes used.
        if (code.Length == 0 || code.Length > MaxCodeLength || code.Contains(UsedCodeSeparator))
        {
            menu.ShowNotification(NoticeTexts.GiftCodeIsNotValid);
            return;
        }
        if (gc.IsHaveGiftCode(code))
        {
            menu.ShowNotification(NoticeTexts.GiftCodeIsUsed);
            return;
        }
        if (BrigdePlayfab.instance is not { } bridge)
        {
            Log.Warning("no backend bridge: the gift code is not sent");
            return;
        }
        bridge.CheckGiftCode(code, reply => CodeAnswered(code, reply), _ => MainMenuCTL._instance?.ShowNotification(NoticeTexts.GiftCodeIsNotValid));
    }

    internal static void CodeAnswered(string code, string reply)
    {
        var gc = GameController.instance;
        var menu = MainMenuCTL._instance;
        if (gc == null) return;
        // The backend has answered: the code is used, whatever it said.
        gc.AddGiftCode(code);
        switch (GiftCodeReply.Read(reply, gc, out var gifts))
        {
            case GiftCodeReply.Verdict.Expired:
                menu?.ShowNotification(NoticeTexts.GiftCodeHasExpired);
                return;
            case GiftCodeReply.Verdict.NotValid:
                menu?.ShowNotification(NoticeTexts.GiftCodeIsNotValid);
                return;
        }
        menu?.GetGift(gifts, true, true, false);
        gc.PushDataToSV(TypePushData.GiftCode);
    }
}
