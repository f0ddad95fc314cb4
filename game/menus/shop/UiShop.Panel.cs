using QuietLantern.Game.Data;
using QuietLantern.Game.Services;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Opening and closing the shop, its counters, its deferred push and the policy pages.</summary>
public partial class UiShop
{
    public bool IsOpen => _PnlShop is { ActiveSelf: true };

    /// <summary>A toggle: closing stops the count-down, sends the shop slice when something changed and refreshes the home screen.</summary>
    public void ActivePnlShop()
    {
        if (_PnlShop == null) return;
        Menu.PlaySoundBtn();
        if (_PnlShop.ActiveSelf)
        {
            _PnlShop.SetActive(false);
            // The handle stays held until the next opening restarts the routine.
            _CoroCountDownFreeChest?.Stop();
            PushIfChanged();
            Menu._UiHome.LoadStartTrainerInformShow(false);
            return;
        }
        _PnlShop.SetActive(true);
        WriteFreeChestCounter();
        FillOfferButtons();
        WriteFreeGoldCounter();
        StartCountDownFreeChest();
    }

    /// <summary>Sends the shop slice when something was bought or claimed since the last push.</summary>
    public void PushIfChanged()
    {
        if (!_canPushDataToSv) return;
        _canPushDataToSv = false;
        Gc.PushDataToSV(TypePushData.BuyShop);
    }

    public void TermOfSer() => OpenPolicyPage(ShopTexts.TermOfServicePath);

    public void PrivacePolicy() => OpenPolicyPage(ShopTexts.PrivacyPolicyPath);

    private void WriteFreeChestCounter()
    {
        if (_TxtAmountFreeChest != null) _TxtAmountFreeChest.Text = ShopTexts.FreeLeft(Gc.ChestFreeAmount);
    }

    private void WriteFreeGoldCounter()
    {
        if (_TxtAmountFreeGold != null) _TxtAmountFreeGold.Text = ShopTexts.FreeLeft(Gc.GoldBuyInShopFreeAmount);
    }

    private static void OpenPolicyPage(string path)
    {
        Menu.PlaySoundBtn();
        var ports = ServicePorts.Current;
        var site = (ports?.Settings ?? GameServices.Settings).GetString(ShopTexts.PolicySiteSetting, "");
        if (site.Length == 0)
        {
            Log.Warning(ShopTexts.PolicySiteSetting + " is not set; no policy page to open");
            return;
        }
        if (ports == null)
        {
            Log.Warning("no address opener; the policy page " + path + " is not opened");
            return;
        }
        ports.Urls.Open(site.TrimEnd('/') + path);
    }
}
