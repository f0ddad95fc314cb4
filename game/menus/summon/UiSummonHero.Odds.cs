using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The odds panel: the rows of the diamond or the gold table, opened at its button.</summary>
public partial class UiSummonHero
{
    public void ShowDetailSummonWithDiamond() => ShowDetailSummon(TypeRollInSummonHouse.Diamond, _BtnDetail1);

    public void ShowDetailSummonWithCoin() => ShowDetailSummon(TypeRollInSummonHouse.Coin, _BtnDetail2);

    // A second press of the same table closes it; a press of the other table while one is open closes it too.
    private void ShowDetailSummon(TypeRollInSummonHouse type, Transform? button)
    {
        var gc = Profile;
        if (_PnlShowInformRoll == null || gc == null) return;
        bool open = _PnlShowInformRoll.ActiveSelf;
        if (open && TypeRollInSummonHouseCurrent == type)
        {
            CloseOdds();
            return;
        }
        TypeRollInSummonHouseCurrent = type;
        if (open)
        {
            CloseOdds();
            return;
        }
        _PnlShowInformRoll.SetActive(true);
        if (button != null) _PnlShowInformRoll.Transform.Position = button.Position;
        if (_CardInformShowPrefab == null) return;
        var pool = Engine.Current.Pool;
        pool.RecycleAll(_CardInformShowPrefab);
        var table = type == TypeRollInSummonHouse.Diamond ? gc.ListpercentRandomInSummonCardsDiamond : gc.ListpercentRandomInSummonCardsCoin;
        foreach (var row in table)
        {
            var go = pool.Spawn(_CardInformShowPrefab, _GridInformRoll?.Transform);
            go.GetComponent<CardInformShow>()?.Innit(row.typeCard, row.Quality, row.Percent.ToString(CultureInfo.InvariantCulture) + SummonTexts.Percent);
            go.Transform.LocalScale = Vector3.One * OddsRowScale;
        }
        _GridInformRoll?.Reposition();
    }

    private void CloseOdds() => _PnlShowInformRoll?.SetActive(false);
}
