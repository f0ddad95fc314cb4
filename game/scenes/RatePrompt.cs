/*
 * Builds the rating prompt's object tree in code and wires it to a RateController, which receives
 * the labels, stars, slider and button captions as references and handles the three button clicks.
 * The controller sits on an outer holder and the visible parts on a panel below it, so the panel
 * can be hidden while the controller stays active. Build leaves the panel hidden and returns the
 * controller.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;
using TavrinMobileAds;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// The rating prompt of the services UI: title, question, five stars over their empty slots, the rating slider, the
/// yes button and, in one place, "no thanks" or "don't ask again". Hidden until the prompt is opened.
/// </summary>
public static class RatePrompt
{
    private static readonly UiColor Gold = UiColor.FromHex("fadb80");
    private static readonly UiColor Soft = UiColor.FromHex("d5dbea");
    private static readonly UiColor EmptyStar = UiColor.FromHex("3a4257");
    /// <summary>
    /// Step less size leaves a gap of 20 between neighbouring stars.
    /// </summary>
    private const float StarSize = 140, StarStep = 160;

    public static RateController Build(Transform ui)
    {
        // Takes the layer of the parent UI, so the prompt is treated like the rest of it.
        var holder = new GameObject("RatePrompt", ui) { Layer = ui.GameObject.Layer };
        holder.AddComponent<DontDestroyOnLoadRate>();
        var panel = UiFactory.Container(holder.Transform, "RatePanel", Vector2.Zero, new Vector2(1080, 1920)).GameObject;
        var t = panel.Transform;
        var rate = holder.AddComponent<RateController>();
        rate.RatePanel = panel;
        // The shade catches the pointer: nothing behind the prompt can be pressed.
        UiFactory.Sprite(t, "Shade", "ui", "White", Vector2.Zero, new Vector2(1080, 1920), 0, UiColor.FromHex("0a0d14d0")).Interactive = true;
        // The number after the size is the drawing order: shade 0, panel 1, slots and bar 2, stars
        // and fill 3, thumb and buttons 4.
        UiFactory.Sprite(t, "Panel", "ui", "Panel", Vector2.Zero, new Vector2(900, 1000), 1);
        rate.titlegame = UiFactory.Label(t, "Title", "", new Vector2(0, 400), new Vector2(800, 90), 64, 3, Gold);
        rate.question = UiFactory.Label(t, "Question", "", new Vector2(0, 255), new Vector2(780, 170), 46, 3, Soft);

        for (var i = 0; i < 5; i++)
        {
            // Centres the row: i = 0 to 4 gives x = -320, -160, 0, 160, 320.
            var at = new Vector2((i - 2) * StarStep, 70);
            UiFactory.Sprite(t, "StarSlot" + i, "icons", "round-star", at, new Vector2(StarSize, StarSize), 2, EmptyStar);
            // Added from left to right, so the list index is the star's place. Each gold star
            // covers its slot exactly; hiding it shows the dark one.
            rate.startList.Add(UiFactory.Sprite(t, "Star" + i, "icons", "round-star", at, new Vector2(StarSize, StarSize), 3, Gold).GameObject);
        }

        var bar = UiFactory.Sprite(t, "Slider", "ui", "BarBg", new Vector2(0, -95), new Vector2(700, 48), 2);
        // 12 smaller than the bar both ways, which leaves an even rim of 6.
        var fill = UiFactory.Sprite(bar.Transform, "Fill", "ui", "BarFill", Vector2.Zero, new Vector2(688, 36), 3);
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = Gold;
        // x = 350 is the right end of the 700 wide bar, matching the slider's starting value of 1.
        var thumb = UiFactory.Sprite(bar.Transform, "Thumb", "ui", "SwitchKnob", new Vector2(350, 0), new Vector2(84, 84), 4);
        var slider = bar.GameObject.AddComponent<UiSlider>();
        slider.Foreground = fill;
        slider.Thumb = thumb.Transform;
        // An untouched prompt stands at five stars.
        slider.Value = 1;
        // Must agree with the slider value of 1 and the five gold stars left visible above.
        rate._startCount = 5;
        rate.mainSlider = slider;

        var yes = UiFactory.Button(t, "Yes", "ButtonGreen", CommunityTexts.RateNow, new Vector2(0, -250), new Vector2(560, 130), 4, 52);
        yes.Clicked += rate.RateNow;
        rate.yesRate = Caption(yes);
        var no = UiFactory.Button(t, "No", "ButtonGrey", CommunityTexts.NoThanks, new Vector2(0, -400), new Vector2(480, 110), 4, 44);
        no.Clicked += rate.NoThanks;
        rate.noRate = Caption(no);
        var dont = UiFactory.Button(t, "DontAgain", "ButtonGrey", CommunityTexts.DontAskAgain, new Vector2(0, -400), new Vector2(480, 110), 4, 44);
        dont.Clicked += rate.DontShowAgain;
        rate.dontAgain = Caption(dont);
        // Shares its place and size with the "no thanks" button, so only one of the two may be
        // active at a time.
        dont.GameObject.SetActive(false);
        panel.SetActive(false);
        return rate;
    }

    /// <summary>
    /// Relies on the button having a child named "Label" with a UiLabel; without it the prompt
    /// fails while being built.
    /// </summary>
    private static UiLabel Caption(UiButton button) => button.Transform.Find("Label")!.GameObject.GetComponent<UiLabel>()!;
}
