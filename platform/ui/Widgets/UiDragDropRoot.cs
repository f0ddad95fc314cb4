namespace QuietLantern.Platform.UI;

/// <summary>Where dragged items are carried while dragged, so that they draw over everything; put it on an object with a high-depth panel.</summary>
public sealed class UiDragDropRoot : Behaviour
{
    public static Transform? Root { get; internal set; }

    protected override void OnEnable() => Root = Transform;

    protected override void OnDisable()
    {
        if (Root == Transform) Root = null;
    }
}
