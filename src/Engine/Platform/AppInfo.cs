using System.Reflection;

namespace Engine.Platform;

/// <summary>Facts about the installed app.</summary>
public static class AppInfo
{
    /// <summary>The app's identifier in the platform stores.</summary>
    public static string Identifier { get; set; } = "com.kolra.herodefence";

    /// <summary>The app's name as the player sees it.</summary>
    public static string ProductName { get; set; } = "Hero Defence";

    /// <summary>The program's version (major.minor.build of the program that started), "0.0.0" when it has none.</summary>
    public static string Version => (Assembly.GetEntryAssembly()?.GetName().Version ?? new Version(0, 0, 0)).ToString(3);

    /// <summary>Whether the running build is marked as made for development; off unless a host sets it for its world.</summary>
    public static bool IsDevelopmentBuild
    {
        get => World.CurrentStateOrNew<Build>().development;
        set => World.CurrentState<Build>().development = value;
    }

    /// <summary>
    /// The folder for files the app keeps between runs: the current world's <see cref="World.DataFolder"/> when it has
    /// one (each host gives its world one), else the user's data folder (<see cref="Preferences.UserDataFolder"/>).
    /// </summary>
    public static string PersistentDataPath => World.Current?.DataFolder ?? Preferences.UserDataFolder;

    private sealed class Build
    {
        public bool development;
    }
}
