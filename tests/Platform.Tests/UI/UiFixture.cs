using System.Numerics;
using QuietLantern.Platform.UI;

namespace QuietLantern.Platform.Tests.UI;

/// <summary>A headless engine with an empty scene and a UI root, and the mouse driven in UI pixels.</summary>
public sealed class UiFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public UiRoot Root { get; }

    public UiFixture(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width, height);
        Host.EmptyScene("UI");
        Root = UiRoot.Create();
        Host.Step();
    }

    /// <summary>Window pixel of a UI-pixel point (centre origin, y up) in this window.</summary>
    public Vector2 Window(float x, float y) => Letterbox.Fit(Host.Engine.Input.ScreenWidth, Host.Engine.Input.ScreenHeight).UiToWindow(new Vector2(x, y));

    public void MoveTo(float x, float y) => Host.MoveMouse(Window(x, y));

    public void Press(float x, float y)
    {
        MoveTo(x, y);
        Host.SetButton(0, true);
        Host.Step();
    }

    public void Release()
    {
        Host.SetButton(0, false);
        Host.Step();
    }

    public void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    /// <summary>Presses at one point, moves to another in steps, releases.</summary>
    public void Drag(float x0, float y0, float x1, float y1, int steps = 10, bool release = true)
    {
        Press(x0, y0);
        for (int i = 1; i <= steps; i++)
        {
            MoveTo(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
            Host.Step();
        }
        if (release) Release();
    }

    /// <summary>A sprite widget on the root (or a parent), interactive, with a recorder of its notifications.</summary>
    public (UiSprite Sprite, EventRecorder Events) Box(string name, float x, float y, float w, float h, int depth = 0, Transform? parent = null)
    {
        var s = UiFactory.Sprite(parent ?? Root.Transform, name, "ui", "White", new Vector2(x, y), new Vector2(w, h), depth);
        s.Interactive = true;
        var rec = s.GameObject.AddComponent<EventRecorder>();
        return (s, rec);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every UI notification its object receives into <see cref="Journal"/>.</summary>
public sealed class EventRecorder : Behaviour, IUiPressHandler, IUiClickHandler, IUiHoverHandler, IUiDragStartHandler, IUiDragHandler, IUiDragEndHandler, IUiDropHandler
{
    public List<string> Journal { get; } = new();
    public Vector2 DragTotal;

    public void OnPress(bool pressed) => Journal.Add(pressed ? "press" : "release");
    public void OnClick() => Journal.Add("click");
    public void OnHover(bool hovering) => Journal.Add(hovering ? "hover" : "unhover");
    public void OnDragStart() => Journal.Add("dragstart");
    public void OnDrag(Vector2 delta) => DragTotal += delta;
    public void OnDragEnd() => Journal.Add("dragend");
    public void OnDrop(GameObject dragged) => Journal.Add("drop " + dragged.Name);

    public int Count(string entry) => Journal.Count(e => e == entry);
}
