using Engine;
using Engine.Platform;
using Engine.UI;
using game.boot;
using game_service;
using kolra;
using kolra.boot;
using kolra.util;

namespace Showcases.Boot;

/// <summary>
/// The boot's backend steps on the local services while the game server is under maintenance: the player signs in
/// to the cloud as a guest, and the boot runs the version check and the backend sign-in, which stops behind the
/// maintenance alert (closing it would quit the game).
/// </summary>
public sealed class BackendSignInShowcase : Showcase
{
    public const string kEndSceneName = "Backend sign-in showcase: main scene";

    /// <summary>The profile the loader selects: one that keeps the player's data remotely, so the boot signs in to the backend.</summary>
    private const string kRemoteProfile = "Dev";

    private const int kLookFrames = 60;
    private const int kWaitFrames = 1800;

    private bool _completed;

    public override string Name => "boot/sign-in";

    public override string Description => "The boot signs in as a guest on the local services and stops at the maintenance alert.";

    public override void Build(Scene scene)
    {
        _completed = false;
        Localization.SetLanguage(Localization.DefaultLanguage);
        var config = GlobalConfig.Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing.");
        config.selectedProfileId = Profiles.Ins?.profiles.Find(profile => profile.name == kRemoteProfile)?.id
            ?? throw new InvalidOperationException($"No profile is named {kRemoteProfile}.");
        SceneRegistry.Register(kEndSceneName, static _ => AddTitle("The boot is complete", 140, 44));
        BootScreen.Build();
        LocalServiceSwitch.SetMaintenance(true);
        var loader = BootScene.CreateLoader(kEndSceneName);
        loader.sceneLoader!.mode = LoadSceneMode.Additive;
        BootScene.AddStep<GuestSignIn>(loader, BootScene.kSignInStatus);
        BootScene.AddStep<UpdateVersionControl>(loader, BootScene.kVersionStatus);
        BootScene.AddStep<AuthenticateGameService>(loader, BootScene.kBackendStatus);
        MessageBus.Current.Listen(loader.bootCompletedEvent, () => _completed = true);

        WaitUntil("the guest signs in", () => CloudBackend.Auth.CurrentUser is not null, kWaitFrames);
        WaitUntil("the maintenance alert shows", () => World.FindFirst<NativeAlert>() is not null, kWaitFrames);
        WaitFrames("look at the alert", kLookFrames);
        Assert("one maintenance alert holds the boot", () =>
            World.FindAll<NativeAlert>().Count == 1
            && World.FindFirst<NativeAlert>()!.titleText!.text == TextHelpers.Translate(AuthenticateGameService.kMaintenanceTitle, false)
            && !_completed);
    }

    /// <summary>Signs a new guest in to the cloud, in place of the sign-in panel.</summary>
    private sealed class GuestSignIn : BootStep
    {
        public override void OnStep() => RunAsync(async () =>
        {
            CloudBackend.Auth.SignOut();
            await CloudBackend.Auth.SignInAnonymouslyAsync();
            Complete();
        });
    }
}
