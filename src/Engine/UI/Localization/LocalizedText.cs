namespace Engine.UI;

/// <summary>
/// Keeps the label on its object showing a term in the current language, with its named parameters filled (in
/// capitals with <see cref="upperCase"/>); it redraws when the language or a parameter changes.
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
        if (GetComponent<TextLabel>() is { } label && _term.Length > 0)
        {
            var text = Localization.Get(_term, _parameters);
            label.text = upperCase ? text.ToUpperInvariant() : text;
        }
    }
}
