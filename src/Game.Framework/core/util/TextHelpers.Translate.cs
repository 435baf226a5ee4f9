using Engine.UI;

namespace kolra.util;

public static partial class TextHelpers
{
    /// <summary>
    /// The term's translation in the current language, or the term itself when it has none or an empty one.
    /// Texts are shown as the localization files store them, so <paramref name="fixRightToLeft"/> has nothing to reshape.
    /// </summary>
    public static string Translate(string term, bool fixRightToLeft) => OrTerm(term, Localization.Get(term));

    /// <summary>The term's translation in <paramref name="language"/>; the term itself when that language or translation is missing.</summary>
    public static string Translate(string term, bool fixRightToLeft, string language) => OrTerm(term, Localization.Find(term, language));

    private static string OrTerm(string term, string? translation) => string.IsNullOrEmpty(translation) ? term : translation;
}
