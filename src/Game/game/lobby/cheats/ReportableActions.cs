using System.Reflection;
using System.Text.RegularExpressions;
using kolra.userdata;

namespace game.lobby.cheats;

/// <summary>The game actions the developer may report, in the order <see cref="GameActionIds"/> declares them, each with a readable name.</summary>
public static partial class ReportableActions
{
    public static readonly IReadOnlyList<(int Id, string Name)> All =
    [
        .. typeof(GameActionIds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(static field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(static field => ((int)field.GetRawConstantValue()!, Readable(field.Name))),
    ];

    /// <summary>"kMatchPlayed" reads "Match played".</summary>
    private static string Readable(string constant)
    {
        var words = WordStart().Replace(constant.TrimStart('k'), " $1").Trim();
        return words[..1] + words[1..].ToLowerInvariant();
    }

    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex WordStart();
}
