using Engine;
using Engine.Platform;
using game.boot;
using game.core;
using game.lobby.scenes;
using Game.Tests.Services;
using game_service;
using kolra;
using LocalServices;

namespace Game.Tests.Boot;

/// <summary>The boot scene of a profile against the local services, and the guest sign-in that boots on to the main scene.</summary>
internal static class BootRun
{
    public const int kBootFrames = 900;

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

    /// <summary>Presses the panel's guest button and boots on to the main scene.</summary>
    public static void Guest(HeadlessHost host)
    {
        host.Step();
        World.FindFirst<SignInPanel>()!.node!.anonymousButton!.Click();
        host.StepUntil(() => host.World.ActiveScene.Name == MainScene.Name, kBootFrames, "the main scene");
    }
}
