using System.Diagnostics.CodeAnalysis;

namespace Engine.Platform;

/// <summary>Facts about the installed app.</summary>
public static class AppInfo
{
    private static string? s_persistentDataPath;

    /// <summary>The app's identifier in the platform stores.</summary>
    public static string Identifier { get; set; } = "com.kolra.herodefence";

    /// <summary>
    /// The folder for files the app keeps between runs: the current world's <see cref="World.DataFolder"/> when it has
    /// one, else the preference store's folder (<see cref="Preferences.UserDataFolder"/>) unless a host or a test points
    /// the process elsewhere; setting null points it back.
    /// </summary>
    [AllowNull]
    public static string PersistentDataPath
    {
        get => World.Current?.DataFolder ?? s_persistentDataPath ?? Preferences.UserDataFolder;
        set => s_persistentDataPath = value;
    }
}
