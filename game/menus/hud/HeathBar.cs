using System.Globalization;
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>A health bar with a level label over a unit. Nothing shows one during play.</summary>
public sealed class HeathBar : Behaviour
{
    public UiLabel? _TxtLevel;
    public UiSprite? _SpriteFill;
    public UIFollowTarget? _UifollowTarget;

    public void Innit(int level, Camera? gameCam, UiCamera? UiCam, Transform Target, Vector3 vectorbonus)
    {
        if (_TxtLevel != null) _TxtLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        _UifollowTarget?.Innit(gameCam, UiCam, Target, vectorbonus);
    }

    public void SetHeathBar(float amount)
    {
        if (_SpriteFill != null) _SpriteFill.FillAmount = amount;
    }
}
