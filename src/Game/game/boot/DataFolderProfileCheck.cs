using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.playerdata;
using kolra;
using kolra.boot;
using kolra.boot.accounts;
using kolra.userdata;

namespace game.boot;

/// <summary>
/// The boot step, first of the first boot, that keeps a data folder's player data to the profile it was made under. A
/// profile keeps the player's data on a game server (the folder holds a copy that the boot reads again from the
/// server) or on this device only; the folder records its profile (<see cref="DataFolderProfile"/>). A folder holds
/// player data when it keeps a cloud sign-in or the game's save; one without a record then counts as made under the
/// first shipped profile of its kind (a server profile with a cloud sign-in, the device profile without one). A run on a
/// folder without player data, under the folder's profile, or under another that keeps the data in the same place (the
/// same game server, or this device) goes on and records its own profile, so the data carries over. Any other run stops
/// here, before any player data is taken into use: a log line names the folder, its profile and how to start with it or
/// with a fresh folder, and an alert tells the player; closing the alert quits. The folder is left as it was. A record
/// that already names the run's profile as it is stays unwritten.
/// </summary>
public sealed class DataFolderProfileCheck : BootStep
{
    public const string kDisplayName = "Data folder profile";
    public const string kTitle = "TXT_OTHER_PROFILE_TITLE";
    public const string kMessage = "TXT_OTHER_PROFILE_DESC";
    public const string kOnServer = "TXT_PROGRESS_ON_SERVER";
    public const string kOnDevice = "TXT_PROGRESS_ON_DEVICE";
    public const string kButton = "TXT_QUIT";
    public const string kMadePlaceholder = "made";
    public const string kMadePlacePlaceholder = "made_place";
    public const string kCurrentPlaceholder = "current";

    /// <summary>The alert shown when the folder belongs to another profile, or none.</summary>
    public NativeAlert? Alert { get; private set; }

    public override void OnStep()
    {
        if (GlobalConfig.SelectedProfile is not { } current)
        {
            Complete();
            return;
        }
        var folder = AppInfo.PersistentDataPath;
        var onServer = KeptOnServer();
        var recorded = onServer is null ? null : DataFolderProfile.Read(folder);
        var made = onServer is { } kind ? recorded ?? ShippedOfKind(kind) : null;
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The GameConfig asset is missing.");
        if (made is null || made.profileId == current.id || KeepsDataAlike(made, current, config))
        {
            if (made is not null && made.profileId != current.id)
            {
                Log.Info($"The data folder {folder} was made under the profile \"{made.profileName}\"; \"{current.name}\" keeps the "
                    + $"player's data {Place(made.storeRemoteData, current.id, config)} as well, so the data carries over and the folder now records \"{current.name}\".");
            }
            if (recorded?.Records(current) != true)
            {
                DataFolderProfile.Of(current).Write(folder);
            }
            Complete();
            return;
        }
        Refuse(folder, made, current, config);
    }

    public override string ToString() => kDisplayName;

    protected override void Awake() => calledOnce = true;

    /// <summary>Both profiles keep the player's data on this device, or both on the same game server.</summary>
    private static bool KeepsDataAlike(DataFolderProfile made, ProfileConfig current, GameConfig config) =>
        made.storeRemoteData == current.storeRemoteData
        && (!current.storeRemoteData || config.ServiceURLOf(made.profileId) == config.ServiceURLOf(current.id));

    /// <summary>Whether the folder's player data is kept on a game server (it keeps a cloud sign-in) or on this device only; none without player data.</summary>
    private static bool? KeptOnServer()
    {
        var store = LocalData.Ins;
        return store.Holds(CloudSessionStore.kEntryName) ? true : store.Holds(nameof(UserSaveData)) ? false : null;
    }

    /// <summary>The record of the first shipped profile that keeps the data there; none when no profile does.</summary>
    private static DataFolderProfile? ShippedOfKind(bool onServer) =>
        Profiles.Ins?.profiles.Find(profile => profile.storeRemoteData == onServer) is { } shipped ? DataFolderProfile.Of(shipped) : null;

    private static string Place(bool onServer, int profileId, GameConfig config) =>
        onServer ? "on the game server " + config.ServiceURLOf(profileId) : "on this device only";

    private void Refuse(string folder, DataFolderProfile made, ProfileConfig current, GameConfig config)
    {
        Log.Warning($"The data folder {folder} was made under the profile \"{made.profileName}\", which keeps the player's data "
            + $"{Place(made.storeRemoteData, made.profileId, config)}; this run's profile \"{current.name}\" keeps it "
            + $"{Place(current.storeRemoteData, current.id, config)}, so the boot stops and leaves the folder as it is. To play this "
            + $"data, start with the profile \"{made.profileName}\" (--profile {made.profileName}); to start \"{current.name}\" afresh, "
            + "give it a fresh data folder (--player NAME, or HERODEFENCE_DATA=FOLDER).");
        if (Localization.CurrentLanguage.Length == 0)
        {
            SystemBoot.UseLanguage(LocalData.Ins.Peek<UserData>()?.HeldLanguage ?? string.Empty);
        }
        var message = Localization.Get(kMessage, (kMadePlaceholder, made.profileName),
            (kMadePlacePlaceholder, Localization.Get(made.storeRemoteData ? kOnServer : kOnDevice)), (kCurrentPlaceholder, current.name));
        Alert = NativeAlert.Show(Localization.Get(kTitle), message, Localization.Get(kButton));
    }
}
