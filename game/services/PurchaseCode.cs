/*
 * Holds only compile-time constants: the consumable identifiers, numbered from 0, and one
 * non-consumable, each group headed by its count.
 */
namespace TavrinMobileAds;

/// <summary>The store's product identifiers, in catalogue order; they must match the products configured in the store.</summary>
public static class PurchaseCode
{
    /// <summary>
    /// Equals the highest consumable suffix plus one (11 + 1 = 12). Nothing computes it from the
    /// list, so adding or removing an identifier means changing it by hand.
    /// </summary>
    public const int numberConsumable = 12;
    public const string consumableID_0 = "ql_bronzechest";
    public const string consumableID_1 = "ql_sliverchest";
    public const string consumableID_2 = "ql_goldchest";
    public const string consumableID_3 = "ql_buydiamond099";
    public const string consumableID_4 = "ql_buydiamond499";
    public const string consumableID_5 = "ql_buydiamond999";
    public const string consumableID_6 = "ql_buydiamond1999";
    public const string consumableID_7 = "ql_buydiamond4999";
    public const string consumableID_8 = "ql_buydiamond9999";
    public const string consumableID_9 = "ql_buycoin999";
    public const string consumableID_10 = "ql_buycoin3999";
    public const string consumableID_11 = "ql_buycoin9999";

    public const int numberNonConsumable = 1;
    public const string nonConsumableID_0 = "ql_beginpack";
}
