namespace kolra.data;

/// <summary>One selectable language: its code and the localization term naming it.</summary>
public class Language
{
    /// <summary>The language text used when no language is known.</summary>
    public const string kDefaultText = "English";

    public string code = "";
    public string text = "";

    public Language()
    {
    }

    public Language(string code, string text)
    {
        this.code = code;
        this.text = text;
    }
}
