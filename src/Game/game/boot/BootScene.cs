using Engine;
using game.core;
using game.liveops.events.quests;
using game.liveops.mail_news;
using game.liveops.quests;
using game.lobby.campaign;
using game.lobby.loading;
using game.lobby.scenes;
using game_service;
using kolra;
using kolra.boot;
using kolra.services;
using kolra.ui;
using kolra.ui.overlays;
using kolra.ui.sound;

namespace game.boot;

/// <summary>
/// The scene the game starts in: the boot screen and the boot loader with the start-up steps in their order. The
/// loader, its steps, the connection watcher (with the no-internet popup it shows on a loss) and the backend ping
/// (which tells the backend every 30 seconds that the signed-in player is online) outlive the scene;
/// after the first boot the loader loads the main scene, or the tutorial match for a player without a name. A failed step offers to run it again; a sign-in the boot asks
/// for opens the sign-in panel. <see cref="Reboot"/> boots again from this scene, without starting the platform
/// services a second time.
/// </summary>
public static class BootScene
{
    public const string Name = "Boot";

    public const string kSystemStatus = BootStep.kTermMarker + "TXT_BOOT_STARTING";
    public const string kSignInStatus = BootStep.kTermMarker + "TXT_BOOT_SIGN_IN";
    public const string kSyncStatus = BootStep.kTermMarker + "TXT_BOOT_SYNC";
    public const string kLoginStatus = BootStep.kTermMarker + "TXT_BOOT_LOGIN";
    public const string kServersStatus = BootStep.kTermMarker + "TXT_BOOT_SERVERS";
    public const string kVersionStatus = BootStep.kTermMarker + "TXT_BOOT_VERSION";
    public const string kContentStatus = BootStep.kTermMarker + "TXT_BOOT_CONTENT";
    public const string kSoundsStatus = BootStep.kTermMarker + "TXT_BOOT_SOUNDS";
    public const string kBackendStatus = BootStep.kTermMarker + "TXT_BOOT_BACKEND";
    public const string kHeroesStatus = BootStep.kTermMarker + "TXT_BOOT_HEROES";
    public const string kServiceDataStatus = BootStep.kTermMarker + "TXT_BOOT_SERVICE_DATA";
    public const string kAssetsStatus = BootStep.kTermMarker + "TXT_BOOT_ASSETS";

    /// <summary>Registers the boot scene and the scenes it leads to.</summary>
    public static void Register()
    {
        SceneRegistry.Register(Name, Build);
        MainScene.Register();
        BotMatchScene.Register();
        CampaignMapScene.Register();
        WorldBossMatchScene.Register();
        TutorialMatchScene.Register();
    }

    /// <summary>
    /// Drops the loader, the connection watcher, the backend ping and the frame-rate display of the last boot and loads
    /// this scene again, whose boot starts over from the sign-in.
    /// </summary>
    public static void Reboot()
    {
        World.Destroy(BootLoader.Ins?.SceneObject);
        World.Destroy(World.FindFirst<InternetConnectionWatcher>()?.SceneObject);
        World.Destroy(World.FindFirst<GameServicePing>()?.SceneObject);
        World.Destroy(World.FindFirst<FPSDisplay>()?.SceneObject);
        World.Require().LoadScene(Name);
    }

    private static void Build(Scene scene)
    {
        BootScreen.Build();
        var signIn = SignInPanel.Build();
        var watcher = new SceneObject("Connection watcher");
        watcher.AddComponent<InternetConnectionWatcher>();
        watcher.AddComponent<InternetHandler>();
        watcher.DontDestroyOnLoad();
        var ping = new SceneObject("Backend ping");
        ping.AddComponent<TickInterval>();
        ping.AddComponent<GameServicePing>();
        ping.DontDestroyOnLoad();
        var loader = CreateLoader(MainScene.Name);
        var started = World.Require().State<ServicesStarted>();
        if (!started.value)
        {
            started.value = true;
            AddStep<ServicesReady>(loader, BootStep.kNoStatus);
            AddStep<DataFolderProfileCheck>(loader, BootStep.kNoStatus);
            AddStep<SystemBoot>(loader, kSystemStatus);
            AddStep<DeviceSupport>(loader, kSystemStatus);
        }
        AddStep<AuthenticateUser>(loader, kSignInStatus).requireAuthEvent += signIn.Show;
        AddStep<SyncRemoteData>(loader, kSyncStatus).checkInternet = true;
        AddStep<ExtendSyncRemoteData>(loader, kSyncStatus).checkInternet = true;
        AddStep<UpdateUserLogin>(loader, kLoginStatus);
        AddStep<UpdatePostLogin>(loader, kLoginStatus);
        AddStep<GameUpdatePostLogin>(loader, kLoginStatus);
        AddStep<UpdateServerNames>(loader, kServersStatus).checkInternet = true;
        AddStep<UpdateVersionControl>(loader, kVersionStatus);
        AddStep<AuthenticateGameService>(loader, kBackendStatus).checkInternet = true;
        AddStep<GetHeroesData>(loader, kHeroesStatus).checkInternet = true;
        AddStep<UpdateServiceData>(loader, kServiceDataStatus).checkInternet = true;
        AddStep<UpdateEventQuestUsers>(loader, kServiceDataStatus);
        AddStep<UpdateServerNews>(loader, kServiceDataStatus).checkInternet = true;
        AddStep<LoadQuestDrawer>(loader, kServiceDataStatus);
        AddStep<ContentDownloading>(loader, kContentStatus).checkInternet = true;
        AddStep<LoadAssets>(loader, kAssetsStatus);
        AddStep<LoadSounds>(loader, kSoundsStatus);
        AddStep<TutorialChecking>(loader, BootStep.kNoStatus).tutorialScene = TutorialMatchScene.Name;
    }

    /// <summary>A boot loader that outlives the scene, loads the named scene after its first boot and offers retries.</summary>
    public static BootLoader CreateLoader(string mainScene)
    {
        var root = new SceneObject("Boot loader");
        root.AddComponent<SceneLoader>().sceneName = mainScene;
        var loader = root.AddComponent<BootLoader>();
        loader.sceneLoader = root.GetComponent<SceneLoader>();
        BootStepRetry.Connect(loader);
        root.DontDestroyOnLoad();
        return loader;
    }

    /// <summary>Adds the step as the loader's last child, with its status.</summary>
    public static T AddStep<T>(BootLoader loader, string status) where T : BootStep, new()
    {
        var step = loader.SceneObject.AddChild(typeof(T).Name).AddComponent<T>();
        step.status = status;
        return step;
    }

    /// <summary>Whether the current world's boot scene has added the step that starts the platform services.</summary>
    private sealed class ServicesStarted
    {
        public bool value;
    }
}
