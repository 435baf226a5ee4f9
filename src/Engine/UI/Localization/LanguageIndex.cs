namespace Engine.UI;

/// <summary>The list of shipped languages (Assets/localization/languages.json) and the one used first.</summary>
public sealed class LanguageIndex
{
    public string defaultLanguage = "en";
    public List<LanguageEntry> languages = new();
}

/// <summary>A shipped language: its code (the file name) and its name in that language.</summary>
public sealed record LanguageEntry(string Code, string Name);
