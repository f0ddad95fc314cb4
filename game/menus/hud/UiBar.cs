using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The bars that follow units, from two pooled templates: the squad information bar of deployment and the health bar.</summary>
public partial class UiBar
{
    public Camera? _GameCam;
    public UiCamera? _UiCam;
    public Template? _InformBarPrefabs;
    public Transform? _ParentSpawn;
    public Template? _heathBarPrefabs;

    /// <summary>A squad's name-and-level bar over <paramref name="target"/>, from the pool.</summary>
    public virtual InformBar? ShowInformBar(Transform target, int level, string nameSoldier, Vector3 vectorbonus, float timeHide)
    {
        if (_InformBarPrefabs == null) return null;
        var go = Engine.Current.Pool.Spawn(_InformBarPrefabs, _ParentSpawn);
        go.Transform.LocalScale = Vector3.One;
        var bar = go.GetComponent<InformBar>();
        bar?.Innit(nameSoldier, level, _GameCam, _UiCam ?? UiCamera.Current, target, vectorbonus, timeHide);
        return bar;
    }

    /// <summary>A health bar over <paramref name="target"/>, from the pool, under the controller's pool parent.</summary>
    public HeathBar? ShowHeathBar(Transform target, int level)
    {
        if (_heathBarPrefabs == null) return null;
        var go = Engine.Current.Pool.Spawn(_heathBarPrefabs, MainMenuCTL._instance?._objectPool);
        go.Transform.LocalScale = Vector3.One;
        var bar = go.GetComponent<HeathBar>();
        bar?.Innit(level, _GameCam, _UiCam ?? UiCamera.Current, target, Vector3.Zero);
        return bar;
    }
}
