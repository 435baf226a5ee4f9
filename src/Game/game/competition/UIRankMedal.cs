using System.Globalization;
using Engine;
using Engine.UI;
using kolra.data.definitions;
using kolra.ui.helpers;

namespace game.competition;

/// <summary>
/// One medal: its drawn badge tinted by its place on the medal ladder, the level pip its name gives (the second word of
/// the name, from 1; a name of one word or a second word that is no number shows pip 0) and its display name, as the
/// term of the name's localization component when it has one. No medal hides the badge and every pip and empties the name.
/// </summary>
public class UIRankMedal : Component
{
    private static readonly Color[] s_tints =
    [
        new(196, 124, 72), new(196, 204, 214), new(250, 200, 60), new(120, 220, 210), new(120, 170, 255),
        new(200, 110, 240), new(255, 90, 80),
    ];

    public Image? icon;
    public Image[] levels = [];
    public TextLabel? nameText;

    /// <summary>The level pip shown: -1 with no medal.</summary>
    public int ShownLevel { get; private set; } = -1;

    public void SetMedal(ProgressDetail? medal)
    {
        var place = medal?.Group?.progresses.IndexOf(medal) ?? -1;
        icon?.SceneObject.SetActive(medal is not null);
        if (icon is not null && medal is not null)
        {
            icon.color = s_tints[Math.Clamp(place, 0, s_tints.Length - 1)];
        }
        ShownLevel = medal is null ? -1 : LevelOf(medal.name);
        for (var pip = 0; pip < levels.Length; pip++)
        {
            levels[pip].SceneObject.SetActive(pip == ShownLevel);
        }
        LabelTerms.SetTermOrText(nameText, medal?.displayName ?? string.Empty);
    }

    /// <summary>The level a medal name gives: its second word read as a number, minus 1; 0 otherwise.</summary>
    public static int LevelOf(string? name)
    {
        var parts = (name ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? Math.Max(level - 1, 0)
            : 0;
    }
}
