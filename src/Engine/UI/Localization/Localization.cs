using System.Globalization;
using System.Text;

namespace Engine.UI;

/// <summary>
/// Terms per language, read from Assets/localization/&lt;code&gt;.json. A term without a translation in the current
/// language (or with no language loaded) stands for itself. Parameters are written {name} in a translation and
/// filled by name; a parameter the caller did not give stays as written. Labels with a <see cref="LocalizedText"/>
/// follow <see cref="LanguageChanged"/>. The language in use belongs to the current world; with no world current no
/// language is loaded.
/// </summary>
public static class Localization
{
    public const string Folder = "localization";

    public static string CurrentLanguage => Current.language;

    public static bool IsRightToLeft => Current.table.rightToLeft;

    public static string CurrentLanguageName => Current.table.name;

    /// <summary>Raised when the current world's language changes (or is reset).</summary>
    public static event Action? LanguageChanged
    {
        add => World.CurrentState<Language>().changed += value;
        remove => World.CurrentState<Language>().changed -= value;
    }

    private static Language Current => World.CurrentStateOrNew<Language>();

    /// <summary>The shipped languages, or an empty list when no index is shipped.</summary>
    public static IReadOnlyList<LanguageEntry> AvailableLanguages => LoadIndex()?.languages ?? new List<LanguageEntry>();

    /// <summary>The index's default language, else English.</summary>
    public static string DefaultLanguage => LoadIndex()?.defaultLanguage ?? "en";

    /// <summary>Switches language; false (and the previous language kept) when no file for the code exists.</summary>
    public static bool SetLanguage(string code)
    {
        if (!IsLanguageCode(code))
        {
            Log.Warning($"\"{code}\" is not a language code.");
            return false;
        }
        var table = LoadTable(code);
        if (table is null)
        {
            Log.Warning($"No localization file for language \"{code}\".");
            return false;
        }
        World.CurrentState<Language>().Use(table, code);
        return true;
    }

    /// <summary>Forgets the loaded language: every term stands for itself again.</summary>
    public static void Reset() => World.CurrentState<Language>().Use(new LanguageTable(), "");

    public static bool HasTranslation(string term) => Current.table.terms.ContainsKey(term);

    public static string Get(string term) => Current.table.terms.TryGetValue(term, out var text) ? text : term;

    public static string Get(string term, IReadOnlyDictionary<string, object?> parameters) => Format(Get(term), parameters);

    public static string Get(string term, params (string Name, object? Value)[] parameters) =>
        Format(Get(term), parameters.ToDictionary(p => p.Name, p => p.Value, StringComparer.Ordinal));

    /// <summary>Fills the {name} parameters of a text; numbers are written with the current culture.</summary>
    public static string Format(string text, IReadOnlyDictionary<string, object?> parameters)
    {
        if (parameters.Count == 0 || !text.Contains('{'))
        {
            return text;
        }
        var result = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '{' ? text.IndexOf('}', i + 1) : -1;
            if (close > i && parameters.TryGetValue(text[(i + 1)..close], out var value))
            {
                result.Append(Convert.ToString(value, CultureInfo.CurrentCulture));
                i = close + 1;
                continue;
            }
            result.Append(text[i]);
            i++;
        }
        return result.ToString();
    }

    /// <summary>The translation of a term in any shipped language, or null when the language or the term is missing.</summary>
    public static string? Find(string term, string language)
    {
        var inUse = Current;
        if (language == inUse.language)
        {
            return inUse.table.terms.TryGetValue(term, out var current) ? current : null;
        }
        var table = IsLanguageCode(language) ? LoadTable(language) : null;
        return table is not null && table.terms.TryGetValue(term, out var text) ? text : null;
    }

    /// <summary>Letters, digits, '-' and '_' only, so a code can never name a path outside the folder.</summary>
    private static bool IsLanguageCode(string code) =>
        code.Length > 0 && code.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_');

    private static LanguageTable? LoadTable(string code)
    {
        var path = $"{Folder}/{code}";
        return Resources.Exists(path) ? Resources.Load<LanguageTable>(path) ?? new LanguageTable() : null;
    }

    private static LanguageIndex? LoadIndex() =>
        Resources.Exists($"{Folder}/languages") ? Resources.Load<LanguageIndex>($"{Folder}/languages") : null;

    /// <summary>One world's language in use and the handlers of its changes.</summary>
    private sealed class Language
    {
        public LanguageTable table = new();
        public string language = "";
        public Action? changed;

        public void Use(LanguageTable newTable, string code)
        {
            table = newTable;
            language = code;
            changed?.Invoke();
        }
    }
}
