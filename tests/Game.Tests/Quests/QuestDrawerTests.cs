/*
 * Drives the quest progress drawer and the quest completion drawer on a test host and checks what
 * they show, in which order and when. The constructor installs the fixture's quests before it
 * initialises the two drawer classes; most tests then call BuildDrawers, which puts both drawers
 * in the scene and attaches a Journal to each. Changes enter through Report or through the
 * drawers' static methods, frames are advanced by the driver, and results are read from the
 * journals and the static queues. A test that builds no drawers sees the quests stay in those
 * queues.
 */
using Backend.Contract.Records;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.events.quests;
using game.liveops.quests;
using game_service.records;
using kolra.meta;
using kolra.meta.quests;
using static Game.Tests.Quests.QuestFixture;

namespace Game.Tests.Quests;

/// <summary>
/// The quest progress and completion drawers over the fixture's quests: which changes they show, their queues, one
/// quest per opening, the reopen one frame after a close, and the slides on the engine clock.
/// </summary>
public sealed class QuestDrawerTests : IDisposable
{
    private readonly TestDevice _device = new();
    private readonly UiDriver _ui;

    public QuestDrawerTests()
    {
        _ui = new UiDriver(_device.NewHost());
        QuestFixture.Install();
        // The fixture sets only the name, so it is copied to the display name; the journals can
        // then identify a quest by a title such as "q11".
        foreach (var quest in UserQuest.Ins.datas.Values)
        {
            quest.Detail!.displayName = quest.Detail.name;
        }
        QuestProgressDrawer.Init();
        UIQuestCompleteDrawer.Init();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _device.Dispose();
    }

    /// <summary>
    /// Searched again on each read, and null while no such drawer is in the scene.
    /// </summary>
    private static UiDrawer? ProgressDrawer => UiSystem.Require().Views.Find(QuestProgressDrawer.DrawerName) as UiDrawer;

    private static UiDrawer? CompleteDrawer => UiSystem.Require().Views.Find(UIQuestCompleteDrawer.DrawerName) as UiDrawer;

    /// <summary>Builds both drawers and notes, for each opening, the frame and the title it showed, and each close's frame.</summary>
    private (Journal Progress, Journal Complete) BuildDrawers()
    {
        var progress = QuestProgressDrawerLook.Build();
        var complete = QuestCompleteDrawerLook.Build();
        // The journals subscribe after this frame, so they record nothing a drawer does before it.
        _ui.Frame();
        return (new Journal(progress.Drawer, progress.titleText!), new Journal(complete.Drawer, complete.titleText!));
    }

    /// <summary>
    /// The number of closes counts from the journal's creation, not from this call. Waiting for
    /// Hidden as well makes sure that the drawer is not already open again for the next quest.
    /// </summary>
    private void RunUntilClosed(UiDrawer drawer, Journal journal, int closes) =>
        _ui.Host.RunUntil(() => journal.Closes.Count >= closes && drawer.Visibility == ViewVisibility.Hidden, 1200, $"{closes} closes");

    [Fact]
    public void A_quest_going_from_3_to_5_of_5_slides_in_both_drawers_and_the_progress_bar_runs_from_3_to_5()
    {
        var (progress, complete) = BuildDrawers();
        var bar = ProgressDrawer!.GetComponent<UIQuestProgressDrawer>()!.progressor!;
        // Moves quest 11 from 0 to 3 and lets that opening end, so the next report is a separate
        // change from 3 to 5 with its own opening.
        Report(Counted, 3);
        RunUntilClosed(ProgressDrawer, progress, 1);

        Report(Counted, 2);

        // Read before another frame runs: the bar still stands at the last value, 3, and its range
        // already ends at the target, 5.
        Assert.Equal((3f, 0f, 5f), (bar.Value, bar.minValue, bar.maxValue));
        Assert.Same(Quest(11), QuestProgressDrawer.currentQuest);
        _ui.Host.RunUntil(() => ProgressDrawer.Visibility == ViewVisibility.Visible && !bar.IsAnimating, 120, "the bar has run");
        Assert.Equal(5f, bar.Value);
        Assert.Equal(["q11", "q11"], progress.Titles);
        // Only the second change reached the target, so the completion drawer opened once while
        // the progress drawer opened twice.
        Assert.Equal(["q11"], complete.Titles);
    }

    [Theory]
    [InlineData("complete before the change")]
    [InlineData("silent")]
    [InlineData("claimed with the change")]
    public void A_quest_complete_before_silent_or_claimed_is_shown_by_neither_drawer(string kind)
    {
        var (progress, complete) = BuildDrawers();
        switch (kind)
        {
            case "complete before the change":
                // Written directly, without a report, so the report that follows moves the quest
                // from 5 to 6 and its last value is already at the target.
                Quest(11).progress.value = 5;
                Report(Counted, 1);
                break;
            case "silent":
                Quest(11).Detail!.silent = true;
                Report(Counted, 5);
                break;
            default:
                // Quest 21 belongs to the group that claims automatically, so it is already
                // claimed when the report returns; the assertion confirms that before the drawers
                // are judged.
                Report(502, 1);
                Assert.True(Quest(21).claimed);
                break;
        }
        // Gives a drawer time to open. The empty queues checked below also rule out a quest that
        // is still waiting.
        _ui.Frames(30);

        Assert.Empty(progress.Titles);
        Assert.Empty(complete.Titles);
        Assert.Empty(QuestProgressDrawer.pendingQuests);
        Assert.Empty(UIQuestCompleteDrawer.pendingQuests);
    }

    [Fact]
    public void Quests_moved_while_a_drawer_shows_follow_in_order_each_one_frame_after_the_close_and_the_slides_take_engine_time()
    {
        var (progress, complete) = BuildDrawers();
        // Completes q13, which both drawers open at once. The two reports after the pause arrive
        // while it is showing and therefore have to queue.
        Report(501, 1);
        _ui.Frames(5);
        Report(Counted, 5);
        Report(503, 1);

        // The quest on display has already left the queue, so q13 is not listed here.
        Assert.Equal(["q11", "q31"], QuestProgressDrawer.pendingQuests.Select(static quest => quest.Detail!.name));
        Assert.Equal(["q11", "q31"], UIQuestCompleteDrawer.pendingQuests.Select(static quest => quest.Detail!.name));
        RunUntilClosed(ProgressDrawer!, progress, 3);
        // Both drawers run on the same host, so this one may have closed three times during the
        // wait above; the count is cumulative, and the call then has nothing left to wait for.
        RunUntilClosed(CompleteDrawer!, complete, 3);

        foreach (var journal in new[] { progress, complete })
        {
            Assert.Equal(["q13", "q11", "q31"], journal.Titles);
            // Opening n + 1 must come exactly one frame after close n. The first opening is
            // skipped because the report caused it, not a close.
            Assert.Equal([journal.Closes[0] + 1, journal.Closes[1] + 1], journal.Opens.Skip(1));
            // Measured from the start of the slide in to the end of the slide out: 0.3 + 2.0 + 0.3
            // = 2.6 seconds, accepted from 2.55 to 2.7.
            var shown = journal.CloseTimes[0] - journal.OpenTimes[0];
            Assert.InRange(shown, 0.3 + 2.0 + 0.3 - 0.05, 0.3 + 2.0 + 0.3 + 0.1);
        }
        Assert.False(QuestProgressDrawer.reopenScheduled || UIQuestCompleteDrawer.reopenScheduled);
    }

    [Fact]
    public void A_waiting_quest_goes_before_a_waiting_event_quest_which_shows_its_name_and_description_with_its_listed_origins()
    {
        var (_, complete) = BuildDrawers();
        var drawer = CompleteDrawer!.GetComponent<UIQuestCompleteDrawer>()!;
        // Occupies the drawer with q13, so that both the event quest and q11 have to wait.
        Report(501, 1);
        var origins = OriginsQuest("0,2");

        // The event quest is queued before q11 is reported, yet q11 is expected first: the kind of
        // quest decides here, not the time of arrival.
        UIQuestCompleteDrawer.OpenEventQuests([origins]);
        Report(Counted, 5);
        RunUntilClosed(CompleteDrawer, complete, 2);
        _ui.Host.RunUntil(() => complete.Titles.Count == 3, 60, "the event quest has slid in");

        // The journal notes the title's term, so the placeholders appear unfilled; their values
        // are checked through the parameters below. The list "0,2" yields None and Vanguard and
        // leaves out entry 1.
        Assert.Equal(["q13", "q11", "Win with {hero} as {list}"], complete.Titles);
        Assert.Equal("event_origin_desc", drawer.descriptionText!.term);
        Assert.Equal(": None, Vanguard", drawer.questParams!.Parameters[EventQuestTextParameters.kListParameter]);
        Assert.Equal(3, drawer.questParams.Parameters[EventQuestTextParameters.kTargetParameter]);
    }

    [Fact]
    public void Only_event_quests_this_change_completed_and_not_claimed_wait_for_the_completion_drawer()
    {
        // The target is 3. Going from 1 to 3 crosses it, from 3 to 4 starts at it, and from 1 to 2
        // falls short; the claimed quest crosses it too and is left out only for its claim.
        var crossed = OriginsQuest("1", progress: 3, lastProgress: 1);
        var before = OriginsQuest("1", progress: 4, lastProgress: 3);
        var claimed = OriginsQuest("1", progress: 3, lastProgress: 2);
        claimed.claimed = true;
        var short_ = OriginsQuest("1", progress: 2, lastProgress: 1);
        using var log = Log.Capture();

        // No drawer has been built, so the accepted quest stays in the queue where it can be
        // checked, and the missing drawer is logged.
        UIQuestCompleteDrawer.OnEventQuestsUpdated([crossed, before, claimed, short_]);

        Assert.Equal([crossed], UIQuestCompleteDrawer.pendingEventQuests);
        Assert.True(log.Contains(LogLevel.Warning, UIQuestCompleteDrawer.kMissingDrawerWarning));
    }

    /// <summary>
    /// The limit is compared with the number waiting before the batch, not after it: 10 waiting
    /// accept three more and become 13, while 11 waiting stay 11.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 13)]
    [InlineData(false, 11, 11)]
    [InlineData(true, 10, 13)]
    [InlineData(true, 11, 11)]
    public void More_than_10_waiting_drop_a_new_batch_with_a_warning_and_10_take_it(bool completion, int waiting, int after)
    {
        var quest = Quest(11);
        // A function rather than a list, so that the queue is read after the second batch has been
        // offered.
        Func<IReadOnlyList<Quest>> pending = completion ? static () => UIQuestCompleteDrawer.pendingQuests : static () => QuestProgressDrawer.pendingQuests;
        Action<List<Quest>> open = completion ? UIQuestCompleteDrawer.OpenQuests : QuestProgressDrawer.Open;
        // With no drawer in the scene nothing leaves the queue. Even 11 fit here because the queue
        // is still empty, and the log is captured only afterwards so that it covers the second
        // batch alone.
        open(Enumerable.Repeat(quest, waiting).ToList());
        using var log = Log.Capture();

        open([quest, quest, quest]);

        Assert.Equal(after, pending().Count);
        var warning = completion ? UIQuestCompleteDrawer.kQueueFullWarning : QuestProgressDrawer.kQueueFullWarning;
        // The warning must appear exactly when the count did not change, so a dropped batch is
        // never silent and an accepted one never warns.
        Assert.Equal(after == waiting, log.Contains(LogLevel.Warning, warning));
    }

    [Fact]
    public void The_boot_step_hooks_the_completion_drawer_once_and_a_quest_waits_while_no_drawer_is_in_the_scene()
    {
        var step = new SceneObject("Quest drawer step").AddComponent<LoadQuestDrawer>();
        var completed = 0;
        step.onCompleted = () => completed++;
        step.OnStep();
        // The constructor has already initialised both drawers, so this and the step are repeats.
        // A second hook would queue quest 11 twice, which the single-entry checks below would
        // catch.
        QuestProgressDrawer.Init();
        using var log = Log.Capture();

        Report(Counted, 5);

        Assert.Equal(1, completed);
        Assert.Equal([Quest(11)], UIQuestCompleteDrawer.pendingQuests);
        Assert.Equal([Quest(11)], QuestProgressDrawer.pendingQuests);
        Assert.True(log.Contains(LogLevel.Warning, QuestProgressDrawer.kMissingDrawerWarning));
        BuildDrawers();
        // Without an argument, Open takes up what is already waiting, so the quest reported before
        // the drawers existed is shown now.
        QuestProgressDrawer.Open();
        UIQuestCompleteDrawer.Open();
        Assert.True(ProgressDrawer!.IsOpen && CompleteDrawer!.IsOpen);
        Assert.Empty(QuestProgressDrawer.pendingQuests);
    }

    /// <summary>An origins quest of hero 1 (kind 5, target 3) naming the listed entries of the origin list.</summary>
    private static EventQuest OriginsQuest(string listed, int progress = 0, int lastProgress = 0)
    {
        var detail = new EventQuestDetail("Origins")
        {
            subId = EventQuestTextParameters.kOriginListKind,
            nameTerm = "Win with {hero} as {list}",
            descriptionTerm = "event_origin_desc",
            useRequires = true,
        };
        detail.requires.actions.Add(new ActionDetail());
        var quest = new EventQuest(detail, new HeroQuestData
        {
            mainID = 1,
            subID = detail.subId,
            requireCount = 3,
            param = new HeroQuestParam { keyParam = "origin", valueParam = listed },
        });
        // Sets the value and the last value together, because the pair decides whether a change
        // has just crossed the target.
        quest.progress = new global::kolra.meta.quests.Progress { value = progress, lastValue = lastProgress };
        return quest;
    }

    /// <summary>What one drawer did: the frame and real time of each opening and of each close, and the title each opening showed.</summary>
    private sealed class Journal
    {
        /// <summary>
        /// Titles are noted when an opening finishes, so Titles is one entry behind Opens while the
        /// drawer slides in. Frame numbers serve to check the gap between quests, and times to
        /// check how long each one stays.
        /// </summary>
        public Journal(UiDrawer drawer, LocalizedText title)
        {
            drawer.OpenStarted += _ =>
            {
                Opens.Add(Time.FrameCount);
                OpenTimes.Add(Time.RealtimePrecise);
            };
            drawer.OpenFinished += _ => Titles.Add(title.term);
            drawer.CloseFinished += _ =>
            {
                Closes.Add(Time.FrameCount);
                CloseTimes.Add(Time.RealtimePrecise);
            };
        }

        public List<int> Opens { get; } = [];

        public List<double> OpenTimes { get; } = [];

        public List<string> Titles { get; } = [];

        public List<int> Closes { get; } = [];

        public List<double> CloseTimes { get; } = [];
    }
}
