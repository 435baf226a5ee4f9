namespace Engine.UI;

/// <summary>
/// Setters of the UI fields that change what a canvas draws or lays out: a new value is stored and the element's
/// root canvas rebuilds on the next frame; the same value changes nothing.
/// </summary>
internal static class UiChange
{
    public static void Set<T>(Component owner, ref T field, T value, bool layout)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Mark(owner, layout);
    }

    /// <summary>Notes a change on the owner's element (nothing when it has no rectangle yet).</summary>
    public static void Mark(Component owner, bool layout) => owner.SceneObject?.Transform.rect?.MarkChanged(layout);
}
