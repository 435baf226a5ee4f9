using Engine;
using Engine.UI;

namespace kolra;

public static partial class TextHelpers
{
    /// <summary>
    /// The term's translation in the current language, or the term itself when it has none or an empty one.
    /// Texts are shown as the localization files store them, so <paramref name="fixRightToLeft"/> has nothing to reshape.
    /// </summary>
    public static string Translate(string term, bool fixRightToLeft) => OrTerm(term, Localization.Get(term));

    /// <summary>The term's translation in <paramref name="language"/>; the term itself when that language or translation is missing.</summary>
    public static string Translate(string term, bool fixRightToLeft, string language)
    {
        if (language == Localization.CurrentLanguage)
        {
            return Translate(term, fixRightToLeft);
        }
        var table = LoadLanguage(language);
        return table is not null && table.terms.TryGetValue(term, out var text) ? OrTerm(term, text) : term;
    }

    private static string OrTerm(string term, string translation) => string.IsNullOrEmpty(translation) ? term : translation;

    private static LanguageTable? LoadLanguage(string language)
    {
        if (language.Length == 0 || language.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_'))
        {
            return null;
        }
        var path = $"{Localization.Folder}/{language}";
        return Resources.Exists(path) ? Resources.Load<LanguageTable>(path) : null;
    }
}
