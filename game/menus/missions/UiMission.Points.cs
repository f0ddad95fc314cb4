using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The daily point track: the points, the bar and the chests that pay at 20, 40, … points.</summary>
public partial class UiMission
{
    /// <summary>Points fill the bar to the end at this many.</summary>
    public const float PointsForFullBar = 100f;

    /// <summary>Adds daily points (stored), lets every chest check its shake, and shows the points and the bar.</summary>
    public void SetPointGift(TypeMission type, int amount)
    {
        var gc = GameController.instance;
        if (type != TypeMission.Daily || gc == null)
        {
            if (_TxtPointCurrent != null) _TxtPointCurrent.Text = "0";
            if (_SpriteFillRun != null) _SpriteFillRun.FillAmount = 0;
            return;
        }
        gc.PointGiftDailyMissionCurrent = (int)Math.Clamp((long)gc.PointGiftDailyMissionCurrent + amount, int.MinValue, int.MaxValue);
        foreach (var chest in AllBtnGiftMission) chest.ActiveAnimClaim();
        int points = gc.PointGiftDailyMissionCurrent;
        if (_TxtPointCurrent != null) _TxtPointCurrent.Text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_SpriteFillRun != null) _SpriteFillRun.FillAmount = Math.Clamp(points / PointsForFullBar, 0f, 1f);
    }

    /// <summary>The chests of a track, from the pool, each at the place of its points; only the daily track has any.</summary>
    public void CreateBtnGift(TypeMission type)
    {
        var pool = Engine.Current.Pool;
        if (_BtnGiftMissionPrefabs != null) pool.RecycleAll(_BtnGiftMissionPrefabs);
        AllBtnGiftMission.Clear();
        var gc = GameController.instance;
        if (type != TypeMission.Daily || gc == null || _BtnGiftMissionPrefabs == null || _GridBtnGiftParent == null) return;
        var rows = gc.DataGiftDailyMission;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var go = pool.Spawn(_BtnGiftMissionPrefabs, _GridBtnGiftParent);
            go.Transform.LocalScale = Vector3.One;
            var chest = go.GetComponent<BtnGiftMission>();
            if (chest == null) continue;
            chest.Innit(type, row, i == rows.Count - 1);
            int slot = row.PointCanGet / 10 - 1;
            if (slot >= 0 && slot < PosiBtnGiftMission.Count) go.Transform.LocalPosition = new Vector3(PosiBtnGiftMission[slot], 0);
            else Log.Error($"daily chest {row.ID} of {row.PointCanGet} points has no place on the bar");
            AllBtnGiftMission.Add(chest);
        }
    }

    /// <summary>Pays a daily chest: its gold, diamonds and soldier cards (each a Blue soldier drawn at random).</summary>
    public void ClaimGiftMission(DataGiftMission row)
    {
        var gc = GameController.instance;
        var menu = MainMenuCTL._instance;
        if (gc == null || menu == null) return;
        var gifts = new List<Gift>();
        int n = Math.Min(row.typeDataGiftMission.Count, row.AllAmountGift.Count);
        for (int i = 0; i < n; i++)
        {
            int amount = row.AllAmountGift[i];
            switch (row.typeDataGiftMission[i])
            {
                case TypeDataGiftMission.Gold:
                    gifts.Add(new Gift(TypeItem.Gold, 0, 0, 0, amount));
                    break;
                case TypeDataGiftMission.Diamond:
                    gifts.Add(new Gift(TypeItem.Diamond, 0, 0, 0, amount));
                    break;
                case TypeDataGiftMission.CardSoldier:
                    for (int k = 0; k < amount; k++)
                        if (gc.GetRandomSoldierFollowQuality(ColorSoldier.Blue, true) is { } soldier)
                            gifts.Add(new Gift(TypeItem.Soldier, soldier.ID, 0, 1, 1));
                    break;
            }
        }
        menu.GetGift(gifts, true, true, true);
    }
}
