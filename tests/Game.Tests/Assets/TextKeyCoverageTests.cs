using System.Reflection;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using game.battle;

namespace Game.Tests.Assets;

/// <summary>
/// Every text key the game's code names is shipped in every shipped language: the key-shaped string literals of the
/// game's sources (TXT_ names, dotted names given to a constant named for a term, and dotted names under a family of
/// the shipped dotted keys) each have a translation.
/// </summary>
public sealed partial class TextKeyCoverageTests : IDisposable
{
    /// <summary>The endings of file names, which are not texts ("profile.json").</summary>
    private static readonly HashSet<string> s_fileEndings = ["json", "png", "db", "txt", "ttf", "wav", "ogg", "csv", "bin", "dat"];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_text_key_in_the_game_code_is_translated(string language)
    {
        Assert.True(Localization.SetLanguage(language));
        var missing = KeysInCode().Where(static key => !Localization.HasTranslation(key.Key))
            .Select(static key => $"{key.Key} ({key.File})").ToList();
        Assert.True(missing.Count == 0, $"Not translated into {language}: {string.Join(", ", missing)}");
    }

    /// <summary>The projects whose sources hold the game's texts.</summary>
    private static readonly string[] s_sourceFolders = ["Game.Framework", "Game", "Showcases"];

    /// <summary>
    /// The key-shaped literals of the game's sources, with the file each is in; battle log scope names and file names
    /// are not texts.
    /// </summary>
    private static IEnumerable<(string Key, string File)> KeysInCode()
    {
        var families = DottedFamilies();
        var scopes = typeof(BattleScopes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(static field => (string)field.GetValue(null)!).ToHashSet(StringComparer.Ordinal);
        var files = s_sourceFolders.SelectMany(static folder => Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Root, "src", folder), "*.cs", SearchOption.AllDirectories))
            .Where(static file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                && !file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));
        foreach (var file in files)
        {
            foreach (Match match in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                var key = match.Groups[2].Value;
                var isKey = key.StartsWith("TXT_", StringComparison.Ordinal) || match.Groups[1].Success
                    || families.Contains(key[..key.IndexOf('.')]);
                if (isKey && !scopes.Contains(key) && !s_fileEndings.Contains(key[(key.LastIndexOf('.') + 1)..]))
                {
                    yield return (key, Path.GetFileName(file));
                }
            }
        }
    }

    /// <summary>The first names of the shipped dotted keys ("mapskin" of "mapskin.buy.done").</summary>
    private static HashSet<string> DottedFamilies()
    {
        var table = Resources.Load<LanguageTable>($"{Localization.Folder}/en")!;
        return table.terms.Keys.Where(static key => key.Contains('.')).Select(static key => key[..key.IndexOf('.')])
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>A key-shaped literal, with the name of the constant it is given to when that name ends in "Term".</summary>
    [GeneratedRegex("(\\w+Term\\s*=\\s*)?\"(TXT_[A-Z0-9_]+|[a-z][a-z0-9_-]*(?:\\.[a-z0-9_-]+)+)\"")]
    private static partial Regex KeyLiteral();
}
