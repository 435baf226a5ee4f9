namespace Engine.UI;

/// <summary>Binding a label to a localisation term.</summary>
public static class LocalizedLabels
{
    /// <summary>Keeps the label showing the term in the current language (see <see cref="LocalizedText"/>); gives the label back.</summary>
    public static TextLabel Localized(this TextLabel label, string term)
    {
        label.SceneObject.AddComponent<LocalizedText>().term = term;
        return label;
    }
}
