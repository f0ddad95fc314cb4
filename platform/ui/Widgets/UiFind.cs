namespace QuietLantern.Platform.UI;

/// <summary>Finding widgets by object name under any part of a UI.</summary>
public static class UiFind
{
    /// <summary>The component of type <typeparamref name="T"/> on the first descendant named <paramref name="name"/> (depth first), or null.</summary>
    public static T? FindWidget<T>(this Component under, string name) where T : class =>
        under.Transform.FindDeep(name)?.GameObject.GetComponent<T>();
}
