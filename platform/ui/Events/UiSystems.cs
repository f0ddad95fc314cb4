namespace QuietLantern.Platform.UI;

/// <summary>Hooks the UI into the current engine once: the event pass in the UI-events phase, UI tweeners in the tween phase, and the reset of the UI's static state when the engine is disposed.</summary>
internal static class UiSystems
{
    private static Engine? _engine;

    public static UiEventSystem Events { get; private set; } = new();
    public static UiTweenSystem Tweens { get; private set; } = new();

    public static void Ensure()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(_engine, engine)) return;
        _engine = engine;
        Events = new UiEventSystem();
        Tweens = new UiTweenSystem();
        engine.AddSystem(EnginePhase.UiEvents, Events);
        engine.AddSystem(EnginePhase.Tweens, Tweens);
        engine.OnDispose(Reset);
    }

    private static void Reset()
    {
        _engine = null;
        UiRoot.ResetStatics();
        UiCamera.ResetStatics();
        UiInput.ResetStatics();
        UiDragDropItem.ResetStatics();
        UiDragDropRoot.Root = null;
        Events = new UiEventSystem();
        Tweens = new UiTweenSystem();
    }
}
