/*
 * The constructor builds a loader whose only added step is ContentDownloading and attaches the
 * listeners for progress, tracking and completion before any frame runs. A test then picks the
 * content source if it needs a download and drives the shared host. Answer waits for the question
 * popup and confirms it, which lets the step go on to download.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using game.boot;
using game.lobby.popups;
using kolra.boot;

namespace Game.Tests.Boot;

/// <summary>The content download step over the shipped content and a simulated download.</summary>
public sealed class ContentDownloadTests : IDisposable
{
    /// <summary>
    /// 12 times 1,048,576 bytes.
    /// </summary>
    private const long kTwelveMegabytes = 12_582_912;
    private const string kMainScene = "Content test: main";

    private readonly HeadlessHost _host = new();
    private readonly RecordingTracking _tracking;
    private readonly List<float> _progress = [];
    private readonly BootLoader _loader;
    private readonly ContentDownloading _step;
    private int _completions;

    public ContentDownloadTests()
    {
        _tracking = RecordingTracking.Attach();
        MessageBus.Current.Listen<ProgressMessage>(message => _progress.Add(message.progress));
        SceneRegistry.Register(kMainScene, static _ => { });
        _loader = BootScene.CreateLoader(kMainScene);
        // Without the boot delay the step is reached within the short waits of 5 and 10 frames
        // used below.
        _loader.bootDelay = 0;
        _step = BootScene.AddStep<ContentDownloading>(_loader, BootScene.kContentStatus);
        _step.onStepCompleted += () => _completions++;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void With_nothing_to_download_the_step_completes_without_a_question_an_event_or_progress()
    {
        _host.RunUntil(() => _completions == 1, 5);

        Assert.Empty(UiSystem.Require().Popups.Visible);
        Assert.Empty(_tracking.Events);
        Assert.Empty(_progress);
    }

    [Theory]
    [InlineData(kTwelveMegabytes, "12")]
    [InlineData(13_107_200, "12.5")]
    [InlineData(524_288, "0.5")]
    public void Sizes_are_shown_in_megabytes_of_1_048_576_bytes(long bytes, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // The expected texts use a decimal point, which another culture could turn into a comma.
        // The old culture is put back even when the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // For example, 13,107,200 / 1,048,576 is 12.5 and 524,288 / 1,048,576 is 0.5.
            Assert.Equal(shown, ContentDownloading.FormatMegabytes(bytes));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_failed_download_asks_again_and_the_second_one_completes_with_one_success_report()
    {
        Localization.SetLanguage("en");
        // Set before the first frame, so that the step finds something to download; one failure
        // makes the first attempt break off.
        Addressables.ContentSource = new SimulatedContent(kTwelveMegabytes, kTwelveMegabytes, failures: 1);

        var first = Answer();
        Assert.Contains("(12 MB)", first.descriptionText!.text, StringComparison.Ordinal);
        Assert.Equal("ADDITIONAL CONTENT", first.titleText!.text);
        // Comparing with the first popup keeps a question that is still closing from being taken
        // for the new one.
        _host.RunUntil(() => Question() is { } again && again != first, 120);
        Assert.Equal(0, _completions);
        Answer();
        _host.RunUntil(() => _completions == 1, 120);

        // The failed attempt leaves no report of its own, only a second question.
        Assert.Equal([ContentDownloading.kAskEvent, ContentDownloading.kAskEvent, ContentDownloading.kSuccessEvent], _tracking.Events);
        // The list is never cleared between attempts, so this counts the reports of both downloads
        // together.
        Assert.InRange(_progress.Count, 60, 120);
        Assert.True(_progress.Max() > 0.5f, string.Join(", ", _progress));
        Assert.Null(_step.downloadHandle);
    }

    /// <summary>Waits for the question, then presses its button.</summary>
    private ConfirmationPopup Answer()
    {
        _host.RunUntil(() => Question() is not null, 10);
        var question = Question()!;
        question.confirmButton!.Click();
        return question;
    }

    /// <summary>
    /// Popups that are listed but not shown are left out, so a click goes only to a question on
    /// screen.
    /// </summary>
    private static ConfirmationPopup? Question() => UiSystem.Require().Popups.Visible
        .Where(popup => popup.IsVisible)
        .Select(popup => popup.GetComponent<ConfirmationPopup>())
        .FirstOrDefault(dialog => dialog is not null);
}
