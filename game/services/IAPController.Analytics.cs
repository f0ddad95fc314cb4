using System.Globalization;
using QuietLantern.Platform;

namespace TavrinMobileAds;

/// <summary>
/// The first day the game ran and whether the first purchase was logged. The day is stored as an invariant ISO date.
/// A new player's first start clears the preference store after this component has read it, so the day recorded
/// here is written back when its keys are found gone.
/// </summary>
public sealed partial class IAPController
{
    public const string IsFirstDayKey = "IS_FIRST_DAY";
    public const string FirstDayKey = "FIRST_DAY";
    public const string FirstPurchaseKey = "FIRST_PURCHASE";
    private const string DateFormat = "yyyy-MM-dd";

    private string _firstDay = "";

    private static DateTime Today => Ports.LocalNow().Date;

    private void RecordFirstDay()
    {
        if (Prefs.GetInt(IsFirstDayKey) != 0)
        {
            isFirstDay = true;
            firstPurchase = Prefs.GetInt(FirstPurchaseKey) != 0;
            _firstDay = Prefs.GetString(FirstDayKey);
            return;
        }
        _firstDay = Today.ToString(DateFormat, CultureInfo.InvariantCulture);
        Prefs.SetString(FirstDayKey, _firstDay);
        Prefs.SetInt(FirstPurchaseKey, 0);
        Prefs.SetInt(IsFirstDayKey, 1);
        isFirstDay = true;
    }

    public void LogFirstPurchase()
    {
        KeepFirstDayRecord();
        if (!Prefs.HasKey(FirstDayKey) || firstPurchase) return;
        var text = Prefs.GetString(FirstDayKey);
        if (!DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var firstDay))
        {
            Log.Error($"{FirstDayKey} \"{text}\" is not a date; the first purchase is not logged");
            return;
        }
        firstPurchase = true;
        Prefs.SetInt(FirstPurchaseKey, 1);
        long days = (Today - firstDay.Date).Days;
        ServiceController.instance?.LogFirstPurchase(days);
    }

    // The store was cleared behind this component's back (a new player's first start): put the record back.
    private void KeepFirstDayRecord()
    {
        if (!isFirstDay || Prefs.HasKey(IsFirstDayKey)) return;
        Prefs.SetString(FirstDayKey, _firstDay);
        Prefs.SetInt(FirstPurchaseKey, firstPurchase ? 1 : 0);
        Prefs.SetInt(IsFirstDayKey, 1);
        Log.Info("first-day record written back after the preference store was cleared");
    }
}
