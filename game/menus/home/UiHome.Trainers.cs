using System.Collections;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The 3D buildings and their name plates: the looks per level, the upgrade's sink-and-rise, the plates' marks.</summary>
public partial class UiHome
{
    /// <summary>How far a building sinks while its model is swapped, in model units.</summary>
    public const float SinkDepth = 0.1f;
    /// <summary>The child of a building its name plate follows.</summary>
    public const string PlateAnchorName = "PlateAnchor";

    /// <summary>Refreshes every name plate; at start-up (<paramref name="Start"/>) also gives every building the look of its level.</summary>
    public virtual void LoadStartTrainerInformShow(bool Start)
    {
        foreach (var plate in AllTrainerInformShow) plate.Innit(CheckCanULockTrainer(plate.ID));
        if (Start) GetAllListMeshModelWhenStart();
    }

    /// <summary>Collects each building's renderer, collider and position tween, then shows its current level at its model position.</summary>
    public void GetAllListMeshModelWhenStart()
    {
        _allMeshFiltersTrainer.Clear();
        _allMeshRenderTrainer.Clear();
        _allMeshCollidersTrainer.Clear();
        _ListTweenPosiTrainer.Clear();
        foreach (var building in _allObjectTrainer)
        {
            var renderer = building.GetComponent<ModelRenderer>() ?? building.AddComponent<ModelRenderer>();
            _allMeshFiltersTrainer.Add(renderer);
            _allMeshRenderTrainer.Add(renderer);
            _allMeshCollidersTrainer.Add(building.GetComponent<BoxCollider>() ?? building.AddComponent<BoxCollider>());
            var tween = building.GetComponent<UiTweenPosition>();
            if (tween == null)
            {
                tween = building.AddComponent<UiTweenPosition>();
                tween.Enabled = false;
                tween.IgnoreTimeScale = true;
            }
            _ListTweenPosiTrainer.Add(tween);
        }
        var gc = Profile;
        if (gc == null) return;
        for (int id = 0; id < _allObjectTrainer.Count; id++) ChangeModelTrainer(id, gc.GetLevelTrainer(id), true);
    }

    /// <summary>Applies the look of <paramref name="level"/> to building <paramref name="id"/>; missing data is logged and the look kept.</summary>
    public void ChangeModelTrainer(int id, int level, bool changePosi)
    {
        if (id < 0 || id >= _allObjectTrainer.Count || id >= _allMeshRenderTrainer.Count || id >= _allMeshCollidersTrainer.Count)
        {
            Log.Error($"training building {id} is not on the home screen; its look is not changed");
            return;
        }
        var set = Profile?.GetDataSetModelTrainer(id, level);
        if (set == null)
        {
            Log.Error($"training building {id} has no model set for level {level}; it keeps its look");
            return;
        }
        var building = _allObjectTrainer[id];
        var anchor = building.Transform.Find(PlateAnchorName) ?? new GameObject(PlateAnchorName, building.Transform).Transform;
        TrainerModels.Apply(new HomeTrainer(id, building, _allMeshRenderTrainer[id], _allMeshCollidersTrainer[id], anchor), set, changePosi);
    }

    /// <summary>The upgrade's animation: the building sinks a little, its new model comes at the bottom, and it rises again.</summary>
    public IEnumerator _SetAnimChangeHouse(float delay, int id, int level)
    {
        var set = Profile?.GetDataSetModelTrainer(id, level);
        if (set == null || id < 0 || id >= _ListTweenPosiTrainer.Count || id >= _allObjectTrainer.Count)
        {
            ChangeModelTrainer(id, level, false);
            yield break;
        }
        var p = set.Position;
        var down = new Vector3(p.X, p.Y - SinkDepth, p.Z);
        var tween = _ListTweenPosiTrainer[id];
        _allObjectTrainer[id].Transform.LocalPosition = p;
        Slide(tween, p, down, delay);
        yield return new WaitForRealSeconds(delay);
        Slide(tween, down, p, delay);
        ChangeModelTrainer(id, level, false);
    }

    private static void Slide(UiTweenPosition tween, Vector3 from, Vector3 to, float seconds)
    {
        tween.From = from;
        tween.To = to;
        tween.Duration = seconds;
        tween.Play(true);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>Shows or hides the home screen's top bar and top-left menu.</summary>
    public virtual void UnActiveTopScroll(bool active)
    {
        _PnlTop?.SetActive(active);
        _PnlTopLeft?.SetActive(active);
    }

    /// <summary>Whether building <paramref name="id"/>'s next level can be had now; false at its top level (no row is read).</summary>
    public bool CheckCanULockTrainer(int id)
    {
        var gc = Profile;
        if (gc == null) return false;
        int level = gc.GetLevelTrainer(id);
        if (level >= gc.GetMaxLevelTrainerUpgrade(id)) return false;
        var row = gc.GetDataTrainerUpgrade(id, level + 1);
        return row != null && Requirements(gc, row, null);
    }

    // Tests a row's requirements in order (buildings, player level, gold); with icons, builds one per requirement.
    private bool Requirements(GameController gc, DataTrainerUpgrade row, Transform? icons)
    {
        bool met = true;
        int count = Math.Min(row.IdTrainerUpgrade.Count, row.LevelTrainerUpgrade.Count);
        for (int i = 0; i < count; i++)
        {
            bool ok = gc.GetLevelTrainer(row.IdTrainerUpgrade[i]) >= row.LevelTrainerUpgrade[i];
            if (icons != null) CreateiconUpgradeTrainer(icons)?.Innit(IconUpgradeTrainer.TypeUpgrade.Trainer, row.IdTrainerUpgrade[i], row.LevelTrainerUpgrade[i], ok, null, false);
            met &= ok;
        }
        if (row.LevelPlayer != 0)
        {
            bool ok = gc.LevelPlayer >= row.LevelPlayer;
            if (icons != null) CreateiconUpgradeTrainer(icons)?.Innit(IconUpgradeTrainer.TypeUpgrade.LevelPlayer, 0, row.LevelPlayer, ok, null, false);
            met &= ok;
        }
        if (row.CoinNeedUpgrade != 0)
        {
            bool ok = gc.Gold >= row.CoinNeedUpgrade;
            if (icons != null) CreateiconUpgradeTrainer(icons)?.Innit(IconUpgradeTrainer.TypeUpgrade.Coin, 0, row.CoinNeedUpgrade, ok, null, true);
            met &= ok;
        }
        return met;
    }
}
