using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// One pointer's state as the UI camera tracks it (a mouse button; the left one is touch 0): where it is, what it
/// pressed, what it is over, what it drags, and the flags of this press.
/// </summary>
public sealed class UiPointer
{
    public const int LeftMouse = -1;
    public const int RightMouse = -2;
    public const int MiddleMouse = -3;

    public UiPointer(int id) => Id = id;

    /// <summary>-1 left, -2 right, -3 middle.</summary>
    public int Id { get; }
    /// <summary>Position in UI pixels (centre origin, y up).</summary>
    public Vector2 Position { get; set; }
    public Vector2 LastPosition { get; set; }
    /// <summary>Movement this frame.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Movement since the press.</summary>
    public Vector2 TotalDelta { get; set; }
    /// <summary>The object under the pointer.</summary>
    public GameObject? Current { get; set; }
    /// <summary>The object the press went down on; it receives the release.</summary>
    public GameObject? Pressed { get; set; }
    /// <summary>The object receiving drag notifications.</summary>
    public GameObject? Dragged { get; set; }
    /// <summary>The object under the pointer at the previous frame.</summary>
    public GameObject? Last { get; set; }
    /// <summary>The press began this frame.</summary>
    public bool TouchBegan { get; set; }
    /// <summary>The press-start notification was sent for this press.</summary>
    public bool PressStarted { get; set; }
    /// <summary>The press moved past the drag threshold (no click will follow).</summary>
    public bool DragStarted { get; set; }
    /// <summary>Unscaled time of the press.</summary>
    public float PressTime { get; set; }
    public bool IsDown => Pressed is not null || PressStarted;

    internal void Clear()
    {
        Pressed = null;
        Dragged = null;
        PressStarted = false;
        DragStarted = false;
        TouchBegan = false;
        TotalDelta = Vector2.Zero;
    }
}
