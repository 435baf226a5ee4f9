using Engine.UI;

namespace kolra.ui.helpers;

/// <summary>Texts of labels that may carry a localization component.</summary>
public static class LabelTerms
{
    /// <summary>The term of the label's localization component when it has one, else the label's text; nothing for no label.</summary>
    public static void SetTermOrText(TextLabel? label, string value)
    {
        if (label is null)
        {
            return;
        }
        if (label.GetComponent<LocalizedText>() is { } localized)
        {
            localized.term = value;
        }
        else
        {
            label.text = value;
        }
    }
}
