namespace Engine;

/// <summary>
/// The device preference store the game uses: the current world's own store when its host gave it one (the headless
/// host, in memory or in a folder a test chooses), else the process's store (the desktop opens it in the user's data
/// folder); changes are written at the end of a frame while dirty and on quit.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static PreferenceStore s_processStore = new(null);

    /// <summary>The store in use; setting it replaces the process's store.</summary>
    public static PreferenceStore Store
    {
        get => World.Current?.GetSystem<PreferencesAutosave>()?.Store ?? s_processStore;
        set => s_processStore = value;
    }

    /// <summary>The folder for this game's device-local files (overridable with HERODEFENCE_DATA).</summary>
    public static string UserDataFolder =>
        Environment.GetEnvironmentVariable("HERODEFENCE_DATA") is { Length: > 0 } custom
            ? custom
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "HeroDefence");

    /// <summary>
    /// The data folder of a player profile: <see cref="UserDataFolder"/> for none, else a folder of its own beside it
    /// (the default folder's name, '-' and the profile name), so several programs on one machine keep apart.
    /// </summary>
    public static string PlayerDataFolder(string? player) => PlayerDataFolder(UserDataFolder, player);

    /// <summary>The data folder of a player profile beside <paramref name="defaultFolder"/> (that folder itself for none).</summary>
    public static string PlayerDataFolder(string defaultFolder, string? player)
    {
        if (player is null)
        {
            return defaultFolder;
        }
        if (!IsPlayerName(player))
        {
            throw new ArgumentException($"\"{player}\" is not a player name.", nameof(player));
        }
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(defaultFolder));
        return Path.Combine(Path.GetDirectoryName(folder) ?? folder, Path.GetFileName(folder) + "-" + player);
    }

    /// <summary>1 to 32 letters, digits, '-' and '_', so a name can never lead the folder elsewhere.</summary>
    public static bool IsPlayerName(string name) =>
        name.Length is > 0 and <= 32 && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static PreferenceStore OpenIn(string folder) => Store = Open(folder);

    /// <summary>The store file in <paramref name="folder"/>, without putting it in use.</summary>
    public static PreferenceStore Open(string folder) => new(Path.Combine(folder, FileName));

    public static bool HasKey(string key) => Store.HasKey(key);

    public static T Get<T>(string key, T defaultValue) => Store.Get(key, defaultValue);

    public static void Set<T>(string key, T value) => Store.Set(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
