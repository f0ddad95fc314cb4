namespace QuietLantern.Platform.UI;

/// <summary>How a UI tweener repeats.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// A tween that lives on an object as a component, with its values set like any other field (from, to, duration,
/// delay). Enabled means playing: it advances in the tween phase of the frame, in scaled seconds or, with
/// <see cref="IgnoreTimeScale"/>, in real seconds (so it runs while the game is paused), and a one-shot tweener
/// disables itself and raises <see cref="Finished"/> when it reaches its end.
/// </summary>
public abstract class UiTweener : Behaviour
{
    private double _delayElapsed;
    private bool _started;
    private float _direction = 1f;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public bool IgnoreTimeScale { get; set; }
    public TweenStyle Style { get; set; } = TweenStyle.Once;
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Progress from "from" (0) to "to" (1), before easing.</summary>
    public float Factor { get; private set; }

    /// <summary>Playing towards "to".</summary>
    public bool IsForward => _direction > 0;

    /// <summary>Raised each time a one-shot play reaches its end (either way).</summary>
    public event Action<UiTweener>? Finished;

    protected override void Awake() => UiSystems.Ensure();

    protected override void OnEnable() => UiSystems.Tweens.Add(this);

    protected override void OnDisable() => UiSystems.Tweens.Remove(this);

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays from the current factor towards "to" (forward) or "from".</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Back to the start of the current direction ("from" forward, "to" reversed), delay included, and applied at once.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _delayElapsed = 0;
        Factor = _direction > 0 ? 0f : 1f;
        Sample(Factor);
    }

    /// <summary>Applies the value at a factor (0–1) without changing the play state.</summary>
    public void Sample(float factor) => Apply(Tween.Evaluate(Ease, Math.Clamp(factor, 0f, 1f)));

    /// <summary>Sets the target to the value at an eased factor.</summary>
    protected abstract void Apply(float eased);

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        float dt = IgnoreTimeScale ? unscaledDelta : scaledDelta;
        if (!_started)
        {
            _started = true;
            _delayElapsed = 0;
        }
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            dt = (float)(_delayElapsed - Delay);
        }
        float step = Duration > 0 ? dt / Duration : 1f;
        float f = Factor + step * _direction;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (f > 1f || f < 0f) f -= MathF.Floor(f);
                Factor = Math.Clamp(f, 0f, 1f);
                Sample(Factor);
                return;
            case TweenStyle.PingPong:
                if (f > 1f) { f = 2f - f; _direction = -1f; }
                else if (f < 0f) { f = -f; _direction = 1f; }
                Factor = Math.Clamp(f, 0f, 1f);
                Sample(Factor);
                return;
        }
        bool done = _direction > 0 ? f >= 1f : f <= 0f;
        Factor = Math.Clamp(f, 0f, 1f);
        Sample(Factor);
        if (!done) return;
        Enabled = false;
        _started = false;
        Finished?.Invoke(this);
    }
}

/// <summary>Advances every playing UI tweener once per frame, in the tween phase.</summary>
internal sealed class UiTweenSystem : IEngineSystem
{
    private readonly List<UiTweener?> _playing = new(64);
    private int _holes;

    public void Add(UiTweener t)
    {
        if (!_playing.Contains(t)) _playing.Add(t);
    }

    public void Remove(UiTweener t)
    {
        int i = _playing.IndexOf(t);
        if (i < 0) return;
        _playing[i] = null;
        _holes++;
    }

    public void Tick()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        // Tweeners started during the pass begin next frame.
        int n = _playing.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _playing[i];
            if (t is null || t.IsDestroyed || !t.IsActiveAndEnabled) continue;
            try { t.Tick(scaled, unscaled); }
            catch (Exception e) { Log.Error($"UI tweener {t.GetType().Name} on {t.Name} failed: {e}"); }
        }
        if (_holes > 0)
        {
            _playing.RemoveAll(static t => t is null);
            _holes = 0;
        }
    }
}
