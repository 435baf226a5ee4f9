using Engine.UI;

namespace game.heroes;

/// <summary>
/// The description label of a hero tooltip: the localisation component on the label is looked up once; a term goes to
/// that component when there is one, else straight into the label. An empty term empties the label.
/// </summary>
public sealed class TooltipDescription
{
    private LocalizedText? _localized;
    private bool _looked;

    /// <summary>The label's localisation component, looked up on the first call with a label.</summary>
    public LocalizedText? Of(TextLabel? label)
    {
        if (!_looked && label is not null)
        {
            _localized = label.GetComponent<LocalizedText>();
            _looked = true;
        }
        return _localized;
    }

    public void Show(TextLabel? label, string term)
    {
        if (Of(label) is { } localized)
        {
            localized.term = term;
        }
        if (label is not null && (term.Length == 0 || _localized is null))
        {
            label.text = term;
        }
    }
}
