namespace Engine.UI;

/// <summary>Binding a label to a localisation term.</summary>
public static class LocalizedLabels
{
    /// <summary>
    /// Keeps the label showing the term in the current language, in capitals when asked (see
    /// <see cref="LocalizedText"/>); gives the label back.
    /// </summary>
    public static TextLabel Localized(this TextLabel label, string term, bool upperCase = false)
    {
        var text = label.SceneObject.AddComponent<LocalizedText>();
        text.upperCase = upperCase;
        text.term = term;
        return label;
    }
}
