using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The floating coin label over a fighter that died: it rises and fades, then returns itself to the pool.</summary>
public partial class CoinShowInGame : Behaviour
{
    /// <summary>How far the label rises while it fades, in UI pixels.</summary>
    public const float Rise = 50f;

    public UiTweenAlpha? tweenAlpha;
    public UiTweenPosition? tweenPosition;

    protected override void Awake()
    {
        if (tweenAlpha != null) tweenAlpha.Finished += Faded;
    }

    private void Faded(UiTweener _) => Recyclez();

    /// <summary>Shows the label over <paramref name="target"/> (offset by <paramref name="vectorBonus"/>), rising and fading over <paramref name="timeShow"/> seconds.</summary>
    public void Innit(Transform target, Camera? GameplayCam, UiCamera? Uicam, Vector2 vectorBonus, float timeShow)
    {
        if (tweenAlpha != null)
        {
            tweenAlpha.Duration = timeShow;
            tweenAlpha.ResetToBeginning();
            tweenAlpha.PlayForward();
        }
        if (GameplayCam != null && Uicam != null) UIFollowTarget.Place(Transform, target.Position, GameplayCam, Uicam, new Vector3(vectorBonus, 0));
        if (tweenPosition == null) return;
        var at = Transform.LocalPosition;
        tweenPosition.From = at;
        tweenPosition.To = new Vector3(at.X, at.Y + Rise, 0);
        tweenPosition.Duration = timeShow;
        tweenPosition.ResetToBeginning();
        tweenPosition.PlayForward();
    }

    /// <summary>Back to the pool.</summary>
    public void Recyclez() => Engine.Current.Pool.Recycle(GameObject);
}
