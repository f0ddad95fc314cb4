/*
 * Builds one hidden dialog and reuses it for each product. Offer and AlreadyOwned fill in the
 * texts and go through Open, which stores the callbacks and picks the controls to show. The
 * buttons and the public Buy and Cancel all end in Answer, which hides the dialog and runs at most
 * one callback.
 */
using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Services;

/// <summary>
/// The sandbox store's dialog in the services UI, over every screen: a test purchase of one product at the
/// catalogue's list price ("Buy" or "Cancel"), or, for a product owned for good, that it is owned already ("OK").
/// </summary>
public sealed class SandboxStoreDialog : Behaviour, ISandboxStoreView
{
    private UiLabel _product = null!;
    private UiLabel _price = null!;
    private UiLabel _owned = null!;
    private UiButton _buy = null!;
    private UiButton _cancel = null!;
    private UiButton _ok = null!;
    /// <summary>
    /// Null while the dialog is closed and while it shows an owned product.
    /// </summary>
    private Action? _onBuy;
    /// <summary>
    /// Also holds the "OK" callback when the product is owned already.
    /// </summary>
    private Action? _onCancel;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The product identifier shown.</summary>
    public string ProductText => _product.Text;

    /// <summary>The list price shown ("" when the product is owned already).</summary>
    public string PriceText => _price.Visible ? _price.Text : "";

    /// <summary>Whether the dialog says the product is owned already.</summary>
    public bool SaysOwned => _owned.Visible;

    public static SandboxStoreDialog Build(Transform ui)
    {
        var root = StandInTheme.Root(ui, "SandboxStoreDialog");
        var t = root.Transform;
        var dialog = root.AddComponent<SandboxStoreDialog>();
        UiFactory.Sprite(t, "Shade", "ui", "Shade", Vector2.Zero, StandInTheme.Screen, 0).Interactive = true;
        UiFactory.Sprite(t, "Panel", "ui", "Panel", Vector2.Zero, new Vector2(900, 760), 1);
        UiFactory.Label(t, "Title", StandInTexts.StoreTitle, new Vector2(0, 250), new Vector2(780, 140), 44, 3, StandInTheme.Gold);
        UiFactory.Sprite(t, "Icon", "icons", "shop", new Vector2(0, 100), new Vector2(120, 120), 3, StandInTheme.Soft);
        dialog._product = UiFactory.Label(t, "Product", "", new Vector2(0, -10), new Vector2(780, 70), 44, 3);
        dialog._price = UiFactory.Label(t, "Price", "", new Vector2(0, -90), new Vector2(780, 80), 60, 3, StandInTheme.Gold);
        // Shares its place with the price, so only one of the two may be visible; Open sees to
        // that.
        dialog._owned = UiFactory.Label(t, "Owned", StandInTexts.AlreadyOwned, new Vector2(0, -90), new Vector2(780, 80), 44, 3, StandInTheme.Soft);
        dialog._buy = UiFactory.Button(t, "Buy", "ButtonGreen", StandInTexts.Buy, new Vector2(-190, -260), new Vector2(340, 130), 4, 52);
        dialog._cancel = UiFactory.Button(t, "Cancel", "ButtonRed", StandInTexts.Cancel, new Vector2(190, -260), new Vector2(340, 130), 4, 52);
        dialog._ok = UiFactory.Button(t, "Ok", "ButtonBlue", StandInTexts.Ok, new Vector2(0, -260), new Vector2(340, 130), 4, 52);
        // The lambda reads the field at the click, not here, so one subscription serves each later
        // offer.
        dialog._buy.Clicked += () => dialog.Answer(dialog._onBuy);
        dialog._cancel.Clicked += () => dialog.Answer(dialog._onCancel);
        dialog._ok.Clicked += () => dialog.Answer(dialog._onCancel);
        root.SetActive(false);
        return dialog;
    }

    public void Offer(ProductDefinition product, Action buy, Action cancel)
    {
        _product.Text = product.Id;
        // The invariant culture keeps the decimal point on any system: 5 gives "$5.00".
        _price.Text = "$" + product.ListPriceUsd.ToString("0.00", CultureInfo.InvariantCulture);
        Open(buy, cancel, owned: false);
    }

    public void AlreadyOwned(ProductDefinition product, Action ok)
    {
        _product.Text = product.Id;
        // The price label keeps its earlier text but is hidden, so PriceText gives "".
        Open(null, ok, owned: true);
    }

    /// <summary>
    /// On an owned product there is no buy callback: the dialog just closes.
    /// </summary>
    public void Buy() => Answer(_onBuy);

    public void Cancel() => Answer(_onCancel);

    private void Open(Action? buy, Action cancel, bool owned)
    {
        _onBuy = buy;
        _onCancel = cancel;
        _price.Visible = !owned;
        _owned.Visible = owned;
        _buy.GameObject.SetActive(!owned);
        _cancel.GameObject.SetActive(!owned);
        _ok.GameObject.SetActive(owned);
        GameObject.SetActive(true);
    }

    private void Answer(Action? answer)
    {
        // A second press after the dialog has closed does nothing, so one opening gives one
        // answer.
        if (!IsShown) return;
        GameObject.SetActive(false);
        // Cleared before the call, because the callback may open the dialog again and its new
        // callbacks must survive. The chosen one is already held in the parameter.
        _onBuy = _onCancel = null;
        answer?.Invoke();
    }
}
