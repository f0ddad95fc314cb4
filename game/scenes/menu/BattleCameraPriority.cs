using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Sits on the battle world's root: while the battle world is shown the battle's cameras outrank the menu's and drive
/// the main camera; once it is hidden they drop below them and the main camera cuts back to the menu's (the campaign
/// map stays shown under a battle, so its camera is the one waiting).
/// </summary>
public sealed class BattleCameraPriority : Behaviour
{
    /// <summary>The battle cameras' priority while the battle world is shown and while it is not; the menu's keep the default.</summary>
    public const int Shown = 20, Hidden = 0;

    public CameraManager? manager;

    protected override void OnEnable() => Set(Shown);

    protected override void OnDisable()
    {
        Set(Hidden);
        // The way back to the menus is a cut: a blend would sweep the view across the land between the two worlds.
        if (manager?.camBrain != null) manager.camBrain.DefaultBlendTime = 0f;
    }

    /// <summary>Gives both battle cameras <paramref name="priority"/>.</summary>
    public void Set(int priority)
    {
        if (manager?.cam1 != null) manager.cam1.Priority = priority;
        if (manager?.cam2 != null) manager.cam2.Priority = priority;
    }
}
