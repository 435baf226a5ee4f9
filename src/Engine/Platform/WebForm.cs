namespace Engine.Platform;

/// <summary>The fields of a URL-encoded (UTF-8) form body, in the order they were added.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    /// <summary>Adds one text field; a field needs both a name and a value.</summary>
    public void AddField(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        _fields.Add(new(name, value));
    }
}
