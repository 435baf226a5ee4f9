using Engine;
using Engine.Platform;
using game.boot;
using game.core;
using game.lobby.scenes;
using Engine.Tests.UI;
using Game.Tests.Journeys;
using Game.Tests.Services;
using game_service;
using kolra;
using LocalServices;

namespace Game.Tests.Boot;

/// <summary>The boot scene of a profile against the local services, and the guest sign-in that boots on to the main scene.</summary>
internal static class BootRun
{
    /// <summary>
    /// The frames a boot's wait gets before it fails (a minute at 60 frames a second): a headless frame passes as soon
    /// as the loopback I/O allows, so a boot whose sign-in and reads are answered slowly, on a busy machine, spends
    /// many more frames than a window would.
    /// </summary>
    public const int kBootFrames = 3600;

    /// <summary>Loads the boot scene in the profile with every backend address pointed at the services, signed out of the cloud.</summary>
    public static void Boot(LocalBackend backend, string profile)
    {
        backend.Host.Enter();
        CloudBackend.Auth.SignOut();
        Boot(backend.Host, backend.Services, profile);
    }

    /// <summary>Loads the boot scene of the host's world in the profile with every backend address pointed at the services.</summary>
    public static void Boot(HeadlessHost host, LocalServicesHost services, string profile)
    {
        Configure(host, services, profile);
        host.World.LoadScene(BootScene.Name);
    }

    /// <summary>Points every backend address of the host's world at the services and selects the profile, for a boot to come.</summary>
    public static void Configure(HeadlessHost host, LocalServicesHost services, string profile)
    {
        host.Enter();
        var url = services.BackendUrl.AbsoluteUri;
        GlobalConfig.Ins!.selectedProfileId = Profiles.Ins!.profiles.Single(entry => entry.name == profile).id;
        GlobalConfig.Ins.connectionCheckURL = url + UpdateServerNames.kProbePath;
        var config = GameConfig.Ins!;
        config.hostConfigs.Clear();
        config.gameServiceURL = url;
        config.serverListURL = url + "server/list/";
        GameService.GameServiceURL = string.Empty;
        BootScene.Register();
    }

    public static bool SignInShown() => World.FindFirst<SignInPanel>() is { } panel && panel.SceneObject.ActiveInHierarchy
        && panel.node!.signInMethodsNode!.ActiveInHierarchy;

    /// <summary>
    /// Presses the panel's "Play as guest", skips the tutorial match the new guest meets first and names the guest in
    /// the main scene's lobby (<see cref="ScreenInput.PlayAsNewGuest"/>).
    /// </summary>
    public static void Guest(HeadlessHost host)
    {
        new ScreenInput(new UiDriver(host)).PlayAsNewGuest();
        Assert.Equal(MainScene.Name, host.World.ActiveScene.Name);
    }
}
