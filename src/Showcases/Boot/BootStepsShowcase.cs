using Engine;
using Engine.UI;
using game.boot;
using game.lobby.popups;
using kolra;
using kolra.boot;
using kolra.services;

namespace Showcases.Boot;

/// <summary>
/// The boot screen running scripted steps: a step that takes its time (the status dots cycle), a step held back
/// while the connection is missing and started again when it returns, and the download of 12 MB of content that
/// asks first, fills the bar, breaks off once and asks again, then completes the boot.
/// </summary>
public sealed class BootStepsShowcase : Showcase
{
    public const string kEndSceneName = "Boot showcase: main scene";
    public const long kContentBytes = 12 * ContentDownloading.kMegabyte;
    public const double kBytesPerSecond = 4 * ContentDownloading.kMegabyte;

    /// <summary>An address nothing listens on: pings to it fail at once.</summary>
    public const string kUnreachableAddress = "http://127.0.0.1:9/";

    private const int kLookFrames = 60;
    private const int kWaitFrames = 1800;

    private BootLoader _loader = null!;
    private TextLabel _status = null!;
    private ProgressAnimator _bar = null!;
    private string _pingAddress = string.Empty;
    private bool _completed;
    private ConfirmationPopup? _asked;
    private ConfirmationPopup? _answered;

    public override string Name => "boot/steps";

    public override string Description => "The boot screen's loading steps: a slow step, a lost and found connection, and a content download that asks first.";

    public override void Build(Scene scene)
    {
        _completed = false;
        _asked = _answered = null;
        Localization.SetLanguage(Localization.DefaultLanguage);
        SceneRegistry.Register(kEndSceneName, static _ => AddTitle("The boot is complete", 140, 44));
        var (status, progress) = BootScreen.Build();
        _status = status.statusText!;
        _bar = progress.progressor!;
        var config = GlobalConfig.Ins!;
        _pingAddress = config.connectionCheckURL;
        config.connectionCheckURL = kUnreachableAddress;
        new SceneObject("Connection watcher").AddComponent<InternetConnectionWatcher>().pingInterval = 1;
        Addressables.ContentSource = new SimulatedContent(kContentBytes, kBytesPerSecond, failures: 1);

        _loader = BootScene.CreateLoader(kEndSceneName);
        _loader.sceneLoader!.mode = LoadSceneMode.Additive;
        BootScene.AddStep<TimedStep>(_loader, "Preparing the board").seconds = 2;
        BootScene.AddStep<TimedStep>(_loader, "Checking the connection").checkInternet = true;
        BootScene.AddStep<ContentDownloading>(_loader, BootScene.kContentStatus);
        MessageBus.Current.Listen(_loader.bootCompletedEvent, () => _completed = true);

        WaitUntil("the first step shows its status", () => _status.text.StartsWith("Preparing the board", StringComparison.Ordinal), kWaitFrames);
        WaitUntil("the status dots cycle", () => _status.text == "Preparing the board...", kWaitFrames);
        WaitUntil("the connection step is held back without a connection", () => _loader.stepCancel, kWaitFrames);
        WaitFrames("look at the held step", kLookFrames);
        Step("the connection returns", () => config.connectionCheckURL = _pingAddress);
        WaitUntil("the held step starts again and completes", () => _loader.currentBootStep is ContentDownloading, kWaitFrames);
        AnswerDownloadQuestion("the download asks with its size");
        WaitUntil("the bar fills while the content downloads", () => _bar.SceneObject.ActiveInHierarchy && _bar.Value > 0.2f, kWaitFrames);
        AnswerDownloadQuestion("the download breaks off halfway and asks again");
        WaitUntil("the download completes and the boot ends", () => _completed, kWaitFrames);
        Assert("the boot loaded the main scene", () => World.Require().GetScene(kEndSceneName) is not null);
    }

    /// <summary>Waits for a new question that names the size, looks at it, then answers it.</summary>
    private void AnswerDownloadQuestion(string name)
    {
        WaitUntil(name, () =>
        {
            _asked = UiSystem.Require().Popups.Visible
                .Where(popup => popup.IsVisible)
                .Select(popup => popup.GetComponent<ConfirmationPopup>())
                .FirstOrDefault(dialog => dialog is not null && dialog != _answered);
            return _asked?.descriptionText?.text.Contains("12 MB", StringComparison.Ordinal) == true;
        }, kWaitFrames);
        WaitFrames("look at the question", kLookFrames);
        Step("download", () =>
        {
            _answered = _asked;
            _asked!.confirmButton!.Click();
        });
    }

    /// <summary>A step whose work takes its seconds of game time.</summary>
    private sealed class TimedStep : BootStep
    {
        public float seconds = 1;

        public override void OnStep() => StartDelayedCall(seconds, Complete);
    }
}
