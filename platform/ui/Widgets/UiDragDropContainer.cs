namespace QuietLantern.Platform.UI;

/// <summary>Takes drag-and-drop items released over it (or over its children): they are re-parented under <see cref="ReparentTarget"/>, or under the container itself.</summary>
public sealed class UiDragDropContainer : Behaviour
{
    public Transform? ReparentTarget { get; set; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
    }
}
