using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The map's dots: built once from the dot table, then kept up to date with the campaign level with the camera preset and the marker.</summary>
public partial class UiCampaign
{
    /// <summary>Every fifth dot is a special one.</summary>
    public const int SpecialEvery = 5;

    /// <summary>One dot per row of the dot table, in table order, each with its level label; then the map is brought up to date.</summary>
    public virtual void CreateDotMap()
    {
        var gc = Profile;
        if (gc == null) return;
        if (_DotMapPrefabs == null || _ParentBornDotMap == null)
        {
            Log.Error("the campaign map has no dot template or parent; no dots are shown");
            return;
        }
        var rows = gc.ListDataCampaingnMaps;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row == null)
            {
                Log.Error($"campaign map dot row {i} is missing; that dot is not shown");
                continue;
            }
            var go = _DotMapPrefabs.Instantiate(_ParentBornDotMap);
            go.Transform.LocalPosition = row.Position;
            var dot = go.GetComponent<DotMap>() ?? go.AddComponent<DotMap>();
            dot._TxtLevel = Label(dot);
            dot.Innit(row.Level, (i + 1) % SpecialEvery == 0);
            ListAllDotMap.Add(dot);
        }
        SetMapAgain(true);
    }

    // The dot's level label: a widget in the map's UI that follows the dot's label anchor.
    private UiLabel? Label(DotMap dot)
    {
        if (_DotLabelPrefabs == null || _ParentDotLabel == null) return null;
        var go = _DotLabelPrefabs.Instantiate(_ParentDotLabel);
        var anchor = dot.Transform.Find(CampaignDots.Label) ?? dot.Transform;
        go.GetComponent<UIFollowTarget>()?.Innit(null, UiCamera.FindCameraForLayer(go.Layer), anchor, Vector3.Zero);
        return go.GetComponentInChildren<UiLabel>(true);
    }

    /// <summary>
    /// Brings the dots passed since the last update (and the new current one) up to date, the camera preset to the
    /// current level's dot and the marker onto it. Indexes stay inside the dots: past the last dot the last is used.
    /// </summary>
    public virtual void SetMapAgain(bool Start)
    {
        var gc = Profile;
        if (gc == null) return;
        int count = ListAllDotMap.Count;
        int levelPlay = gc.LevelPlay;
        if (LevelCurrent != levelPlay)
        {
            if (!Start && count > 0)
            {
                int from = Math.Clamp(LevelCurrent - 1, 0, count - 1);
                int to = Math.Clamp(levelPlay - 1, 0, count - 1);
                for (int i = Math.Min(from, to); i <= Math.Max(from, to); i++) ListAllDotMap[i].ActivePassLevel();
            }
            LevelCurrent = levelPlay;
        }
        if (count == 0)
        {
            Log.Error("the campaign map has no dots; its camera and marker stay where they are");
            return;
        }
        var current = ListAllDotMap[Math.Clamp(levelPlay - 1, 0, count - 1)];
        if (_CamCampaing != null)
        {
            float dz = current.Transform.LocalPosition.Z - ListAllDotMap[0].Transform.LocalPosition.Z;
            _CamCampaing.Position = new Vector3(_CamCampaing.Position.X, _CamCampaing.Position.Y, CampaignCamera.PresetZ(dz));
        }
        if (_AnimTwoSoldierBattle != null) _AnimTwoSoldierBattle.Position = current.Transform.Position;
    }
}
