/*
 * Builds the notice once, hidden, and hands its root, fade and label to the menu's
 * _UiNotification. Nothing here starts the fade, which is built disabled; Preview goes through the
 * menu's ShowNotification.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>The notice: a ribbon across the upper screen that holds its text a moment, then fades and hides (in real time).</summary>
public static class NoticePanel
{
    public const string Name = "Notice";
    public const float HoldSeconds = 1.2f;
    public const float FadeSeconds = 0.6f;
    /// <summary>
    /// Higher than the reveal (60) and the rewards (70, their items 71), so a notice raised over
    /// either stays visible.
    /// </summary>
    public const int Depth = 90;
    public static readonly GamePanel Panel = new(Name, Build, Preview);

    private static GameObject Build(GameSceneContext context)
    {
        var go = new GameObject("PnlNotification", context.UiRoot) { Layer = UiCanvas.Layer };
        go.Transform.LocalPosition = new Vector3(0, 560, 0);
        var panel = go.AddComponent<UiPanel>();
        panel.Depth = Depth;
        UiFactory.Sprite(go.Transform, "Ribbon", GameTheme.UiAtlas, GameTheme.Notice.Sprite, Vector2.Zero, new Vector2(900, 120), 0, GameTheme.Notice.Tint);
        var text = UiFactory.Label(go.Transform, "TxtNotifi", "", Vector2.Zero, new Vector2(840, 96), GameTheme.FontSizes.Heading, 1, GameTheme.Gold);
        text.Overflow = LabelOverflow.Shrink;
        var fade = go.AddComponent<UiTweenAlpha>();
        // Targeting the panel fades ribbon and text as one. With the hold, a notice lasts 1.2 +
        // 0.6 = 1.8 s, paused or not. It ends at alpha 0 on a hidden object, so showing it again
        // takes both reactivating the object and restarting the fade.
        fade.Target = panel;
        fade.From = 1;
        fade.To = 0;
        fade.Delay = HoldSeconds;
        fade.Duration = FadeSeconds;
        fade.IgnoreTimeScale = true;
        fade.Enabled = false;
        // Faded out, the notice hides until the next one.
        fade.Finished += _ => go.SetActive(false);
        go.SetActive(false);

        var notice = context.Menu._UiNotification;
        notice._PnlNotification = go;
        notice._TweenNoti = fade;
        notice._TxtNotifi = text;
        return go;
    }

    private static void Preview(GameSceneContext context) => context.Menu.ShowNotification(NoticeTexts.CommingSoon);
}
