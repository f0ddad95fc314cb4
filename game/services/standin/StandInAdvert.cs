using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Services;

/// <summary>
/// The stand-in advert: a full-screen overlay of the services UI, over every screen and catching the pointer. A
/// chest pulses while a bar fills for 5 seconds of real time (the game's time scale does not hold it, a pause
/// included); then the chest opens, the reward is reported and "Collect" appears. × closes it at any time; closed
/// before the end, no reward is reported.
/// </summary>
public sealed class StandInAdvert : Behaviour, IStandInAdvertView
{
    /// <summary>Seconds of real time the advert must be watched.</summary>
    public const double WatchSeconds = 5;

    private UiSprite _chest = null!;
    private UiSprite _glow = null!;
    private UiSprite _barFill = null!;
    private UiLabel _countdown = null!;
    private UiButton _collect = null!;
    private Action? _rewarded;
    private Action? _closed;
    private double _startedAt;
    private bool _watched;

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>"Reward in N" while counting; empty once watched.</summary>
    public string CountdownText => _countdown.Visible ? _countdown.Text : "";

    public bool CollectShown => _collect.GameObject.ActiveSelf;

    /// <summary>Builds the hidden overlay under a UI root.</summary>
    public static StandInAdvert Build(Transform ui)
    {
        var root = StandInTheme.Root(ui, "StandInAdvert");
        var t = root.Transform;
        var advert = root.AddComponent<StandInAdvert>();
        // The shade catches the pointer: nothing behind the advert can be pressed while it plays.
        UiFactory.Sprite(t, "Shade", "ui", "White", Vector2.Zero, StandInTheme.Screen, 0, UiColor.FromHex("0a0d14eb")).Interactive = true;
        UiFactory.Sprite(t, "Panel", "ui", "Panel", Vector2.Zero, new Vector2(920, 1240), 1);
        UiFactory.Label(t, "Title", StandInTexts.AdvertTitle, new Vector2(0, 520), new Vector2(700, 90), 64, 3, StandInTheme.Gold);
        var close = UiFactory.Button(t, "Close", "ButtonRed", StandInTexts.Close, new Vector2(380, 530), new Vector2(110, 110), 4, 64);
        close.Clicked += advert.Close;
        UiFactory.Label(t, "Message", StandInTexts.AdvertMessage, new Vector2(0, 370), new Vector2(800, 150), 40, 3, StandInTheme.Soft);
        advert._glow = UiFactory.Sprite(t, "Glow", "cards", "Glow", new Vector2(0, 60), new Vector2(520, 520), 2, StandInTheme.Gold);
        advert._chest = UiFactory.Sprite(t, "Chest", "icons", "locked-chest", new Vector2(0, 60), new Vector2(340, 340), 3, StandInTheme.Gold);
        UiFactory.Sprite(t, "BarBg", "ui", "BarBg", new Vector2(0, -230), new Vector2(760, 56), 3);
        advert._barFill = UiFactory.Sprite(t, "BarFill", "ui", "BarFill", new Vector2(0, -230), new Vector2(748, 44), 4, StandInTheme.Gold);
        advert._barFill.Type = SpriteType.Filled;
        advert._barFill.FillDirection = FillDirection.Horizontal;
        advert._countdown = UiFactory.Label(t, "Countdown", "", new Vector2(0, -330), new Vector2(700, 80), 52, 3);
        advert._collect = UiFactory.Button(t, "Collect", "ButtonGreen", StandInTexts.Collect, new Vector2(0, -470), new Vector2(480, 140), 4, 56);
        advert._collect.Clicked += advert.Close;
        root.SetActive(false);
        return advert;
    }

    public void Play(Action rewarded, Action closed)
    {
        _rewarded = rewarded;
        _closed = closed;
        _startedAt = Time.RealTimeSinceStartup;
        _watched = false;
        _chest.SpriteName = "locked-chest";
        _glow.Visible = false;
        _collect.GameObject.SetActive(false);
        _countdown.Visible = true;
        Show(0);
        GameObject.SetActive(true);
    }

    /// <summary>× or "Collect": the advert goes, and the network reports it closed.</summary>
    public void Close()
    {
        if (!IsShown) return;
        GameObject.SetActive(false);
        var closed = _closed;
        _rewarded = _closed = null;
        closed?.Invoke();
    }

    protected override void Update()
    {
        var elapsed = Time.RealTimeSinceStartup - _startedAt;
        if (_watched)
        {
            _glow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)(elapsed * 0.6));
            return;
        }
        if (elapsed < WatchSeconds)
        {
            Show(elapsed);
            return;
        }
        _watched = true;
        _barFill.FillAmount = 1;
        _chest.SpriteName = "open-treasure-chest";
        _chest.Transform.LocalScale = Vector3.One;
        _glow.Visible = true;
        _countdown.Visible = false;
        _collect.GameObject.SetActive(true);
        var rewarded = _rewarded;
        _rewarded = null;
        rewarded?.Invoke();
    }

    private void Show(double elapsed)
    {
        _barFill.FillAmount = (float)(elapsed / WatchSeconds);
        var left = (int)Math.Ceiling(WatchSeconds - elapsed);
        _countdown.Text = StandInTexts.RewardIn + Math.Max(1, left).ToString(CultureInfo.InvariantCulture);
        // A heartbeat: the chest swells a little twice a second, ever more strongly as the end nears.
        var pulse = 1 + (0.04f + 0.06f * (float)(elapsed / WatchSeconds)) * MathF.Abs(MathF.Sin((float)(elapsed * Math.PI * 2)));
        _chest.Transform.LocalScale = new Vector3(pulse, pulse, 1);
    }
}
