using System.Security.Cryptography;

namespace Engine.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    /// <summary>The file of a data folder that holds the device id of the programs using that folder.</summary>
    public const string IdFileName = "device-id";

    private const int IdLength = 32;

    private static readonly Dictionary<string, string> s_byFolder = new(StringComparer.Ordinal);

    /// <summary>
    /// A stable identifier of this device as the program sees it: the one its data folder
    /// (<see cref="AppInfo.PersistentDataPath"/>) holds, so two programs with folders of their own report two ids.
    /// </summary>
    public static string UniqueIdentifier => IdOf(AppInfo.PersistentDataPath);

    /// <summary>The id the folder holds; a folder without a readable one gets a new random id, written to it for the next start.</summary>
    public static string IdOf(string folder)
    {
        var key = Path.GetFullPath(folder);
        lock (s_byFolder)
        {
            if (!s_byFolder.TryGetValue(key, out var id))
            {
                id = Read(key) ?? Made(key);
                s_byFolder[key] = id;
            }
            return id;
        }
    }

    private static string? Read(string folder)
    {
        var file = Path.Combine(folder, IdFileName);
        try
        {
            var text = File.Exists(file) ? File.ReadAllText(file).Trim() : string.Empty;
            return text.Length == IdLength && text.All(char.IsAsciiHexDigitLower) ? text : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id in {file} cannot be read: {exception.Message}");
            return null;
        }
    }

    private static string Made(string folder)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(IdLength / 2));
        var file = Path.Combine(folder, IdFileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(file, id);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id cannot be kept in {file}; this run uses a new one: {exception.Message}");
        }
        return id;
    }
}
