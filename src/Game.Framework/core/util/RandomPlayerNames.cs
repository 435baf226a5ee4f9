using Engine;

namespace kolra.util;

/// <summary>A fixed table of player names from which bot opponents take one.</summary>
public static class RandomPlayerNames
{
    public const int kNameCount = 1138;

    private static readonly string[] s_firstParts =
    [
        "Shadow", "Iron", "Storm", "Frost", "Ember", "Silver", "Night", "Thunder", "Stone", "Swift",
        "Golden", "Crimson", "Lucky", "Wild", "Silent", "Brave", "Dark", "Bright", "Mystic", "Rapid",
        "Grim", "Jade", "Noble", "Rusty", "Sunny", "Lunar", "Solar", "Cosmic", "Toxic", "Happy",
        "Mighty", "Tiny", "Royal", "Savage", "Clever", "Fuzzy", "Ancient", "Blazing",
    ];

    private static readonly string[] s_secondParts =
    [
        "Fox", "Wolf", "Hawk", "Bear", "Tiger", "Dragon", "Knight", "Mage", "Archer", "Rogue",
        "Blade", "Shield", "Hunter", "Ranger", "Golem", "Raven", "Viper", "Lion", "Panda", "Otter",
        "Wizard", "Titan", "Ninja", "Pirate", "Druid", "Monk", "Falcon", "Phoenix", "Badger", "Goblin",
    ];

    /// <summary>The table: every first part with every second part, in order, cut to <see cref="kNameCount"/> names.</summary>
    public static readonly IReadOnlyList<string> names = BuildNames();

    /// <summary>A name at an index drawn from 0 to 1137 by the game's random source (one draw).</summary>
    public static string PickRandom() => names[GameRandom.Range(0, names.Count)];

    private static string[] BuildNames() =>
        s_firstParts.SelectMany(first => s_secondParts.Select(second => first + second)).Take(kNameCount).ToArray();
}
