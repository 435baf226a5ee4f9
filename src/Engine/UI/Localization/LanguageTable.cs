namespace Engine.UI;

/// <summary>One language's file under Assets/localization: its display name, writing direction and terms.</summary>
public sealed class LanguageTable
{
    public string name = "";
    public bool rightToLeft;
    public Dictionary<string, string> terms = new(StringComparer.Ordinal);
}
