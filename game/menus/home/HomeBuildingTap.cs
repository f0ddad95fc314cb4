using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Sits on the home scene: a tap on a training building (a press and release in one place, not on a widget, while
/// its plates show) selects it as its plate does.
/// </summary>
public sealed class HomeBuildingTap : Behaviour
{
    public UiHome? home;
    /// <summary>The layers of the buildings' colliders.</summary>
    public int layerMask = Physics.LayerBit(Scenes.MenuLayers.HomeBuilding);
    /// <summary>A press that moved further than this (window pixels) is a drag, not a tap.</summary>
    public float tapSlop = 16f;
    public const float RayLength = 500f;

    private Vector2 _pressedAt;
    private bool _pressed;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            _pressed = !UiCamera.IsOverUi;
            _pressedAt = Input.MousePosition;
        }
        if (!Input.GetMouseButtonUp(0) || !_pressed) return;
        _pressed = false;
        if (UiCamera.IsOverUi || Vector2.Distance(_pressedAt, Input.MousePosition) > tapSlop) return;
        if (home == null || home._PnlTrainer is { ActiveSelf: true } || home._PnlInformHouse is not { ActiveInHierarchy: true }) return;
        int n = BuildingAt(Input.MousePosition);
        if (n > 0) home.SeLectTrainer(n);
    }

    /// <summary>The number (1 to 6) of the building under a window point, 0 for none.</summary>
    public int BuildingAt(Vector2 window)
    {
        var camera = Camera.Main;
        if (camera == null || home == null) return 0;
        if (!Physics.Raycast(camera.ScreenPointToRay(window), out var hit, RayLength, layerMask)) return 0;
        for (int id = 0; id < home._allObjectTrainer.Count; id++)
            if (ReferenceEquals(home._allObjectTrainer[id], hit.GameObject)) return id + 1;
        return 0;
    }
}
