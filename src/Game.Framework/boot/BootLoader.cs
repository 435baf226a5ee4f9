using Engine;
using Engine.Platform;
using Engine.UI;
using kolra.meta;
using kolra.services;
using kolra.ui;
using kolra.ui.overlays;

namespace kolra.boot;

/// <summary>
/// Starts the game. When created, with <see cref="GlobalConfig.resolutionScaling"/> on, it scales the screen's
/// resolution down to the configured dots per inch (<see cref="ResolutionScalingUpdate"/>). On its start it selects the
/// environment profile of <see cref="GlobalConfig"/>, sets the frame rate, the display's sleep
/// (<see cref="GlobalConfig.screenSleepMode"/>) and the log output from the profile and collects the boot steps of its object and its active descendants in
/// hierarchy order; then it boots: after <see cref="bootDelay"/> it runs the steps one after another, each one frame
/// after the previous one completed, sending each step's status and progress as messages for the boot screen. A step
/// held back for lack of a connection starts again one frame after the connection returns. Each completed step writes a
/// timing line at the verbose level (<see cref="BootTiming"/>). After the last step the
/// first boot loads the main scene, whose load completes it; a later boot (the loader enabled again) completes at once
/// and skips the first-boot-only steps. A completed boot sends <see cref="bootCompletedEvent"/> on the message bus.
/// </summary>
public sealed class BootLoader : Component
{
    public const int kTargetFrameRate = 60;
    public const float kDefaultBootDelay = 0.5f;
    public const string kDefaultStatusEvent = "boot.status";
    public const string kDefaultProgressEvent = "boot.progress";
    public const string kDefaultCompletedEvent = "boot.completed";
    public const string kFpsDisplayName = "FPS display";

    private const string kNoSceneLoader = "The boot loader has no scene loader: the boot cannot load the main scene and does not complete.";
    private const string kNoConnection = "The boot lost the internet connection.";

    public bool bootOnStart = true;

    /// <summary>Seconds of game time between the start of a boot and its first step.</summary>
    public float bootDelay = kDefaultBootDelay;

    public string bootStatusEvent = kDefaultStatusEvent;
    public string progressEvent = kDefaultProgressEvent;

    /// <summary>The game event of a completed boot; a step may choose another one before the boot ends.</summary>
    public string bootCompletedEvent = kDefaultCompletedEvent;

    /// <summary>Log each step as it starts (with verbose logging on).</summary>
    public bool logStep = true;

    /// <summary>Loads the main scene after the first boot.</summary>
    public SceneLoader? sceneLoader;

    public List<BootStep> bootSteps = [];

    /// <summary>The step being run; none before the first boot and after the last step.</summary>
    public BootStep? currentBootStep;

    public LateExecutor? executer;

    /// <summary>The current step was held back for lack of a connection.</summary>
    public bool stepCancel;

    public bool initialized;

    /// <summary>No boot has completed yet.</summary>
    public bool firstBoot = true;

    private bool _screenLogPending;

    /// <summary>Raised when a boot starts.</summary>
    public event Action startBootEvent = static () => { };

    /// <summary>Raised when the work of the current step failed; <see cref="RetryStep"/> runs the step again.</summary>
    public event Action<BootStep, Exception> stepFailedEvent = static (_, _) => { };

    /// <summary>The loader that started last in the current world.</summary>
    public static BootLoader? Ins
    {
        get => World.Require().State<Slot>().loader;
        private set => World.Require().State<Slot>().loader = value;
    }

    /// <summary>
    /// Selects the first profile whose id is the configured one (none when no profile has it) and lets the local game
    /// backend answer its developer calls only when that profile allows cheats.
    /// </summary>
    public static void SelectProfile()
    {
        var config = GlobalConfig.Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing.");
        GlobalConfig.SelectedProfile = Profiles.Ins?.profiles.Find(profile => profile.id == config.selectedProfileId);
        LocalServiceSwitch.AllowDeveloperCalls(GlobalConfig.SelectedProfile?.cheatEnabled ?? false);
    }

    /// <summary>Makes the shipped profile of that name the configured one and selects it; none when no profile has the name.</summary>
    public static void SelectProfile(string name)
    {
        var config = GlobalConfig.Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing.");
        config.selectedProfileId = Profiles.Ins?.profiles.Find(profile => profile.name == name)?.id ?? 0;
        SelectProfile();
    }

    /// <summary>
    /// Verbose lines are written when the profile asks for verbose or debug logging; otherwise only warnings and
    /// errors are, so a failure is never silent.
    /// </summary>
    public static void ApplyLogSwitches()
    {
        var detailed = GlobalConfig.VerboseLog || GlobalConfig.DebugLog;
        Log.VerboseEnabled = detailed;
        Log.MinimumLevel = detailed ? LogLevel.Verbose : LogLevel.Warning;
    }

    /// <summary>
    /// With resolution scaling on: logs the screen's and the display's sizes, keeps the factor min(target dots per inch /
    /// the screen's, 1) as <see cref="CoreHandler.ScaleFactor"/>, sets the screen to its size times the factor in whole
    /// pixels in full-screen-window mode, and logs the sizes again one frame after the loader is first enabled (a routine
    /// needs an enabled host).
    /// </summary>
    public void ResolutionScalingUpdate()
    {
        if (GlobalConfig.Ins is not { resolutionScaling: true } config)
        {
            return;
        }
        LogScreenSize();
        var factor = Math.Min(config.targetDPI / Screen.Dpi, 1f);
        CoreHandler.ScaleFactor = factor;
        Screen.SetResolution((int)(Screen.Width * factor), (int)(Screen.Height * factor), FullScreenMode.FullScreenWindow);
        _screenLogPending = true;
    }

    public void StartBoot()
    {
        startBootEvent();
        Executer.RunAfterDelay(bootDelay, () =>
        {
            UpdateBootStep();
            PerformBootStep();
        });
    }

    /// <summary>Moves to the first step, or to the one after the current step; a first-boot-only step left behind is dropped.</summary>
    public void UpdateBootStep()
    {
        if (currentBootStep is null)
        {
            currentBootStep = bootSteps.Count > 0 ? bootSteps[0] : null;
        }
        else
        {
            var left = currentBootStep;
            currentBootStep = bootSteps.NextItem(left, false);
            if (left.calledOnce)
            {
                bootSteps.Remove(left);
            }
        }
        if (currentBootStep is { } step)
        {
            step.onStatusUpdate = OnStatusUpdate;
            step.onProgressUpdate = OnProgressUpdate;
            step.onFailed = failure => stepFailedEvent(step, failure);
        }
    }

    /// <summary>Runs the current step; past the last one, loads the main scene (first boot) or completes the boot.</summary>
    public void PerformBootStep()
    {
        if (currentBootStep is { } step)
        {
            if (logStep && GlobalConfig.VerboseLog)
            {
                Log.Info($"Boot step: {step}");
            }
            var status = step.Status;
            if (status.Length > 0)
            {
                OnStatusUpdate(status);
            }
            var startedAt = BootTiming.Mark();
            step.StepIn(() =>
            {
                BootTiming.StepCompleted(step, startedAt);
                UpdateBootStep();
                Executer.RunAfterFrames(1, PerformBootStep);
            }, () => stepCancel = true);
            return;
        }
        if (sceneLoader is null)
        {
            Log.Error(kNoSceneLoader);
            return;
        }
        if (firstBoot)
        {
            sceneLoader.LoadScene();
        }
        else
        {
            BootCompleted();
        }
    }

    /// <summary>Runs the current step again after its work failed: its status is sent again and its connection checked again.</summary>
    public void RetryStep() => PerformBootStep();

    public void OnStatusUpdate(string status) => EventMessage.SendEvent(bootStatusEvent, status);

    public void OnProgressUpdate(float progress, string content) => ProgressMessage.SendEvent(progressEvent, progress, content);

    public void BootCompleted()
    {
        firstBoot = false;
        BootCompletionHook.Create();
        QuestProgressDrawer.Open();
        MessageBus.Current.Send(bootCompletedEvent);
    }

    /// <summary>The first scene loaded after the loader's start completes the first boot, whichever scene it is.</summary>
    public void OnSceneLoad(Scene scene, LoadSceneMode mode)
    {
        World.Require().SceneLoaded -= OnSceneLoad;
        BootCompleted();
    }

    public void OnNoConnection() => Log.Warning(kNoConnection);

    /// <summary>A step held back for lack of a connection starts again one frame later.</summary>
    public void OnHaveConnection()
    {
        if (!stepCancel)
        {
            return;
        }
        Executer.RunAfterFrames(1, PerformBootStep);
        stepCancel = false;
    }

    protected override void OnEnable()
    {
        if (_screenLogPending)
        {
            _screenLogPending = false;
            Executer.RunAfterFrames(1, LogScreenSize);
        }
        InternetConnectionWatcher.OnNoConnection += OnNoConnection;
        InternetConnectionWatcher.OnHaveConnection += OnHaveConnection;
        if (bootOnStart && initialized)
        {
            StartBoot();
        }
    }

    protected override void OnDisable()
    {
        InternetConnectionWatcher.OnNoConnection -= OnNoConnection;
        InternetConnectionWatcher.OnHaveConnection -= OnHaveConnection;
    }

    protected override void Awake() => ResolutionScalingUpdate();

    protected override void Start()
    {
        Ins = this;
        SelectProfile();
        if (GlobalConfig.CheatEnabled)
        {
            var overlay = new SceneObject(kFpsDisplayName);
            overlay.AddComponent<FPSDisplay>();
            overlay.DontDestroyOnLoad();
        }
        World.Require().SceneLoaded += OnSceneLoad;
        Time.TargetFrameRate = kTargetFrameRate;
        Screen.SleepTimeout = GlobalConfig.Ins?.screenSleepMode ?? SleepTimeout.NeverSleep;
        ApplyLogSwitches();
        initialized = true;
        executer ??= new LateExecutor(this);
        bootSteps = SceneObject.GetComponentsInChildren<BootStep>();
        if (bootOnStart)
        {
            StartBoot();
        }
    }

    protected override void OnDestroy()
    {
        if (World.Current is { } world)
        {
            world.SceneLoaded -= OnSceneLoad;
        }
    }

    private LateExecutor Executer => executer ??= new LateExecutor(this);

    private static void LogScreenSize() =>
        Log.Info($"Screen {Screen.Width}x{Screen.Height}, display {Screen.CurrentResolution.Width}x{Screen.CurrentResolution.Height}.");

    /// <summary>One world's last started loader.</summary>
    private sealed class Slot
    {
        public BootLoader? loader;
    }
}
