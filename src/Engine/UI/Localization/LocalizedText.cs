namespace Engine.UI;

/// <summary>
/// Keeps the label (or the screen text) on its object showing a term in the current language, with its named
/// parameters filled (in capitals with <see cref="upperCase"/>); it redraws when the language or a parameter changes.
/// </summary>
public sealed class LocalizedText : Component
{
    /// <summary>The translation shows in capitals.</summary>
    public bool upperCase;

    private string _term = "";
    private Dictionary<string, object?> _parameters = new(StringComparer.Ordinal);

    public string term
    {
        get => _term;
        set
        {
            _term = value;
            Refresh();
        }
    }

    public IReadOnlyDictionary<string, object?> Parameters => _parameters;

    public void SetParameter(string name, object? value)
    {
        _parameters[name] = value;
        Refresh();
    }

    /// <summary>Listens once however often it is enabled; a copy of a shown label listens for itself.</summary>
    protected internal override void OnEnable()
    {
        Localization.LanguageChanged -= Refresh;
        Localization.LanguageChanged += Refresh;
        Refresh();
    }

    protected internal override void OnDisable() => Localization.LanguageChanged -= Refresh;

    public void Refresh()
    {
        if (_term.Length == 0)
        {
            return;
        }
        var text = Localization.Get(_term, _parameters);
        text = upperCase ? text.ToUpperInvariant() : text;
        if (GetComponent<TextLabel>() is { } label)
        {
            label.text = text;
        }
        else if (GetComponent<ScreenText>() is { } screenText)
        {
            screenText.text = text;
        }
    }
}
