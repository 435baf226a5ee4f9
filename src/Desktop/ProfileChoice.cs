using Engine;
using kolra;

namespace Desktop;

/// <summary>The environment profile a run picks by name (--profile), from the shipped profiles.</summary>
internal static class ProfileChoice
{
    /// <summary>The id of the shipped profile of that name (any letter case); none when there is no such profile.</summary>
    public static int? Find(string name) =>
        Resources.Load<Profiles>(Profiles.AssetPath)?.profiles.Find(profile => string.Equals(profile.name, name, StringComparison.OrdinalIgnoreCase))?.id;

    /// <summary>Makes the profile the one the current world's boot selects.</summary>
    public static void Select(int id) => (GlobalConfig.Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing.")).selectedProfileId = id;
}
