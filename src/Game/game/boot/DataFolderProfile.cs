using System.Text;
using System.Text.Json;
using Engine;
using kolra;
using kolra.data.json;

namespace game.boot;

/// <summary>
/// What a data folder records of the environment profile it was made under: the profile's id and name and whether
/// that profile keeps the player's data on the game server (the folder then holds a copy) or on this device only. The
/// record is a small JSON file in the folder; a write fills a temporary file beside it and renames it over the record,
/// so an interrupted write leaves the previous record whole.
/// </summary>
public sealed class DataFolderProfile
{
    public const string kFileName = "profile.json";

    public int profileId;
    public string profileName = string.Empty;
    public bool storeRemoteData;

    /// <summary>The record of a folder made under the profile.</summary>
    public static DataFolderProfile Of(ProfileConfig profile) =>
        new() { profileId = profile.id, profileName = profile.name, storeRemoteData = profile.storeRemoteData };

    /// <summary>Whether the record names the profile with its id, its name and where it keeps the player's data.</summary>
    public bool Records(ProfileConfig profile) =>
        profileId == profile.id && profileName == profile.name && storeRemoteData == profile.storeRemoteData;

    /// <summary>
    /// The folder's record; none when it has none. A record that cannot be read counts as none, with a warning naming
    /// the file.
    /// </summary>
    public static DataFolderProfile? Read(string folder)
    {
        var file = PathIn(folder);
        if (!File.Exists(file))
        {
            return null;
        }
        try
        {
            return StoredFields.FromJson<DataFolderProfile>(File.ReadAllText(file, Encoding.UTF8));
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The profile record {file} cannot be read, so the folder's profile is told from its data: {failure.Message}");
            return null;
        }
    }

    /// <summary>Writes the record into the folder, replacing the record there only once the new one is complete on disk.</summary>
    public void Write(string folder)
    {
        var file = PathIn(folder);
        var temp = TempFiles.Beside(file);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(StoredFields.ToJson(this)));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception failure) when (TempFiles.IsWriteFailure(failure))
        {
            TempFiles.DeleteLeftover(temp);
            throw;
        }
    }

    private static string PathIn(string folder) => Path.Combine(folder, kFileName);
}
