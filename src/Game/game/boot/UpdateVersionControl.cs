using System.Globalization;
using Engine;
using game.core;
using game.network.client;
using game_service;
using kolra;
using kolra.boot;
using kolra.util;

namespace game.boot;

/// <summary>
/// The boot step that loads the game's version record and publishes it: as the room service client's application
/// version (build and data version, and the environment outside live, so that builds of different environments never
/// meet in a room) when the profile uses the room service, to the screens that show it, and as the version and
/// platform headers of every backend request.
/// </summary>
public sealed class UpdateVersionControl : BootStep
{
    public const string kVersionFormat = "{0}.{1}";
    public const string kLocalSuffix = "-local";
    public const string kDevSuffix = "-dev";
    public const string kPlatformName = "Desktop";

    private const string kDisplayName = "Version check";
    private const string kLogPrefix = "Room service version: ";

    public override void OnStep() => RunAsync(Publish);

    public override string ToString() => kDisplayName;

    /// <summary>The room service version of the record in the environment.</summary>
    public static string RoomVersion(VersionControl version, LaunchEnvironment environment) =>
        string.Format(CultureInfo.InvariantCulture, kVersionFormat, version.buildVersion, version.dataVersion) + environment switch
        {
            LaunchEnvironment.Local or LaunchEnvironment.LocalNetwork => kLocalSuffix,
            LaunchEnvironment.Dev => kDevSuffix,
            _ => string.Empty,
        };

    private async Task Publish()
    {
        var reference = GameConfig.Ins?.versionControl ?? throw new InvalidOperationException("The game configuration names no version record.");
        var version = await reference.GetOrLoadAsync<VersionControl>()
            ?? throw new InvalidOperationException($"The version record \"{reference.assetReference.key}\" could not be loaded.");
        if (GlobalConfig.UseRealtimeService)
        {
            var roomVersion = RoomVersion(version, GlobalConfig.Environment);
            ClientNetwork.Ins.Client.AppVersion = roomVersion;
            if (GlobalConfig.VerboseLog)
            {
                Log.Info(kLogPrefix + roomVersion);
            }
        }
        VersionControl.NotifyVersionUpdated();
        GameService.GameVersion = AndroidVersionInfo.VersionCode;
        GameService.Platform = kPlatformName;
        Complete();
    }
}
