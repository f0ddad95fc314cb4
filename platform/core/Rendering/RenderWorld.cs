namespace QuietLantern.Platform;

/// <summary>
/// What an engine has to draw: the active model renderers, the scene lighting, this frame's overlay text and the
/// pending screen captures. The host reads it after the frame; the overlay text queue empties as each frame begins.
/// </summary>
public sealed class RenderWorld : IEngineSystem
{
    private readonly List<ModelRenderer> _models = new(1024);
    internal readonly List<SceneLighting> Lightings = new(2);
    internal readonly List<GroundSurface> Grounds = new(2);
    private readonly List<ParticleSystem> _particles = new(64);
    internal readonly List<OverlayTextItem> Texts = new(16);
    internal readonly Queue<ScreenCaptureRequest> Captures = new();

    /// <summary>Model renderers whose objects are active in the hierarchy (visible or not).</summary>
    public IReadOnlyList<ModelRenderer> Models => _models;

    /// <summary>Particle systems whose objects are active in the hierarchy.</summary>
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    /// <summary>Low-poly grounds whose objects are active in the hierarchy.</summary>
    public IReadOnlyList<GroundSurface> GroundSurfaces => Grounds;

    /// <summary>Steps every live particle system once a frame, in game time (a pause holds them).</summary>
    public IEngineSystem ParticleStep { get; }

    public RenderWorld() => ParticleStep = new Stepper(this);

    private sealed class Stepper(RenderWorld world) : IEngineSystem
    {
        public void Tick()
        {
            float dt = Time.DeltaTime;
            var systems = world._particles;
            for (int i = 0; i < systems.Count; i++) systems[i].Step(dt);
        }
    }

    internal void AddParticles(ParticleSystem system) => SlotList.Add(_particles, system);

    internal void RemoveParticles(ParticleSystem system) => SlotList.Remove(_particles, system);

    /// <summary>The overlay lines queued during the last engine frame.</summary>
    public IReadOnlyList<OverlayTextItem> OverlayTexts => Texts;

    /// <summary>The last enabled scene-wide lighting of an active object, or null (the host then uses its defaults).</summary>
    public SceneLighting? Lighting
    {
        get
        {
            for (int i = Lightings.Count - 1; i >= 0; i--) if (Lightings[i] is { Enabled: true, SceneWide: true }) return Lightings[i];
            return null;
        }
    }

    public int PendingCaptures => Captures.Count;

    /// <summary>How the host's view batches shadow the models (a setting of the game).</summary>
    public ShadowMode Shadows { get; set; } = ShadowMode.Blob;

    /// <summary>What the host's window view submitted in its last draw (for the frame-time overlay).</summary>
    public DrawStats LastDraw { get; set; }

    /// <summary>Frames the host has drawn so far (engine frames can outnumber them when drawing falls behind).</summary>
    public long FramesDrawn { get; set; }

    /// <summary>Takes the next capture request for the host to fulfil after drawing.</summary>
    public bool TryTakeCapture(out ScreenCaptureRequest request) => Captures.TryDequeue(out request!);

    internal void Add(ModelRenderer r) => SlotList.Add(_models, r);

    internal void Remove(ModelRenderer r) => SlotList.Remove(_models, r);

    /// <summary>Runs first in each frame: the previous frame's overlay text is dropped.</summary>
    public void Tick() => Texts.Clear();
}
