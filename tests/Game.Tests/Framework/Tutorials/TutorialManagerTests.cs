/*
 * Drives the tutorial manager from start to end without a real screen, using a JSON asset written
 * for these cases and a host whose clock the tests advance. The constructor installs the asset,
 * builds the overlay and subscribes a journal to the four manager events, so most checks compare
 * the exact order of starts, enters, exits and ends. Steps are closed by tapping the instruction,
 * pressing a focused button, closing a dialog, sending game actions or calling the manager
 * directly. Progress and played marks live in the shared UserTutorial.Ins, which several tests set
 * or reset between two runs of one tutorial.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using kolra;
using kolra.meta.quests;
using kolra.ui.tutorial;

namespace Game.Tests.Framework.Tutorials;

/// <summary>
/// The tutorial manager on its overlay over a small asset: tutorial 7 (a tap step, a step closed by three presses of
/// a focused button, a step that waits for game code, a last tap step), tutorial 8 of one step, tutorial 9 without
/// templates, tutorial 6 of five saved steps, tutorial 5 whose second step waits for game action 7, and tutorial 4
/// (skippable: a delayed dialog step, a dialog step closing by itself and a step whose focus may come late).
/// </summary>
public sealed class TutorialManagerTests : IDisposable
{
    /// <summary>
    /// A JSON fragment spliced into the tutorials below. Tutorial 9 omits it, which is how it ends
    /// up without a dialog or an instruction panel.
    /// </summary>
    private const string Templates = "\"defaultDialog\": \"tutorial/dialog\", \"defaultInstruction\": \"tutorial/instruction\"";

    /// <summary>
    /// Steps run in the order they are listed here, filtered by tutorialId. Step 81 sits between 72
    /// and 73 on purpose: tutorial 7 must pass over it. The double dollar sign makes only doubled
    /// braces interpolate, so the JSON braces stay literal.
    /// </summary>
    private static readonly string s_asset = $$"""
        {"tutorials": [{"id": 7, "name": "Seven", {{Templates}}}, {"id": 8, "name": "Eight", {{Templates}}}, {"id": 9, "name": "Bare"},
                       {"id": 6, "name": "Six", {{Templates}}}, {"id": 5, "name": "Five", {{Templates}}},
                       {"id": 4, "name": "Four", "allowSkip": true, {{Templates}}}],
         "steps": [
            {"id": 71, "tutorialId": 7, "instruction": "Tap"},
            {"id": 72, "tutorialId": 7, "rewind": 3},
            {"id": 81, "tutorialId": 8, "instruction": "Other"},
            {"id": 73, "tutorialId": 7, "instruction": "Wait", "autoNextStep": false},
            {"id": 74, "tutorialId": 7, "instruction": "Last", "showHandFocus": false},
            {"id": 91, "tutorialId": 9, "instruction": "No panel"},
            {"id": 92, "tutorialId": 9},
            {"id": 61, "tutorialId": 6, "instruction": "1", "saveStep": true},
            {"id": 62, "tutorialId": 6, "instruction": "2", "saveStep": true},
            {"id": 63, "tutorialId": 6, "instruction": "3", "saveStep": true},
            {"id": 64, "tutorialId": 6, "instruction": "4", "saveStep": true},
            {"id": 65, "tutorialId": 6, "instruction": "5", "saveStep": true},
            {"id": 51, "tutorialId": 5, "instruction": "Act", "autoNextStep": false, "actionTrigger": 7},
            {"id": 52, "tutorialId": 5, "instruction": "Done"},
            {"id": 41, "tutorialId": 4, "delayStart": 1, "dialogTitle": "Hello", "dialogContent": "Welcome"},
            {"id": 42, "tutorialId": 4, "dialogContent": "Soon gone", "autoCloseStep": true, "closeAfterSeconds": 2},
            {"id": 43, "tutorialId": 4, "instruction": "Late", "latelyFocus": true, "latelyDelay": 1},
            {"id": 44, "tutorialId": 4, "instruction": "Not late"}]}
        """;

    private readonly HeadlessHost _host = new();
    private readonly TutorialManager _manager;
    private readonly Button _button;
    /// <summary>
    /// Collects events in the order they are raised. The test framework creates a new instance for
    /// each test, so it starts empty.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// The order matters: the host exists already through its field initializer, the profile and
    /// the overridden asset are in place before the overlay is built, and Reload makes
    /// TutorialAsset read the override. The journal is subscribed before any test can start a
    /// tutorial.
    /// </summary>
    public TutorialManagerTests()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        Resources.Override(TutorialAsset.AssetPath, s_asset);
        TutorialAsset.Reload();
        _manager = TutorialOverlayBuilder.Build();
        var canvas = UiFactory.Canvas("Screen");
        _button = UiFactory.Button(canvas, "Focused", "Go", Color.White);
        _button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(200, 80));
        Focus(_button, 72);
        _manager.OnTutorialStart += tutorial => _journal.Add($"start {tutorial.id}");
        _manager.OnTutorialEnd += tutorial => _journal.Add($"end {tutorial.id}");
        // A step that wants several presses is entered anew after each one but the last. The
        // suffix tells such a repeat from the first entry.
        _manager.OnTutorialStepEnter += step => _journal.Add($"enter {step.id}{(_manager.StepRewinding ? " again" : "")}");
        _manager.OnTutorialStepExit += step => _journal.Add($"exit {step.id}");
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Valid only after a tutorial with an instruction template has started; for tutorial 9 the
    /// manager's field stays null.
    /// </summary>
    private UITutorialInstruction Instruction => _manager.instruction!;

    /// <summary>
    /// Marks the button as the focus target of the given steps. The tutorial id is passed as 0
    /// although the steps belong to other tutorials, so the match rests on the step id alone.
    /// </summary>
    private static UITutorialStepFocus Focus(Button button, params int[] stepIds)
    {
        var focus = button.SceneObject.AddComponent<UITutorialStepFocus>();
        focus.button = button;
        focus.tutorialStepIds.AddRange(stepIds.Select(step => new TutorialStepId(0, step)));
        return focus;
    }

    /// <summary>A tap on the instruction once its text is typed.</summary>
    private void Tap()
    {
        // A click during typing only completes the text. Finishing the text first makes the one
        // click below count as the tap that closes the step.
        if (Instruction.Writing)
        {
            Instruction.DisplayImmediately();
        }
        Instruction.tapCatcher!.Click();
    }

    [Fact]
    public void Steps_run_in_order_closed_by_taps_focused_presses_and_game_code_and_the_last_one_ends_the_tutorial()
    {
        _manager.StartTutorial(7);
        Assert.Equal(["start 7", "enter 71"], _journal);
        Assert.True(Instruction.IsShown && Instruction.ClickEnabled && Instruction.Writing);
        // This click lands while the text is still being typed, so it reveals "Tap" in full and
        // leaves step 71 open.
        Instruction.tapCatcher!.Click();
        Assert.Equal(("Tap", 71), (Instruction.Instruction, _manager.currentStep!.id));

        Tap();
        Assert.Equal(72, _manager.currentStep!.id);
        Assert.False(Instruction.IsShown);
        Assert.Equal(_button, _manager.FocusedButton);
        Assert.True(_manager.focus!.IsShown && _manager.hand!.IsShown);

        // Step 72 has rewind 3: the first two presses re-enter it, giving two "again" entries, and
        // the third closes it.
        _button.Click();
        _button.Click();
        Assert.Equal(72, _manager.currentStep!.id);
        _button.Click();
        Assert.Equal(73, _manager.currentStep!.id);
        Assert.False(_manager.focus.IsShown || _manager.hand.IsShown);
        Assert.Null(_manager.FocusedButton);

        // Step 73 has autoNextStep off, so closing it leaves the tutorial playing with no current
        // step. ProcessNextStep(8) names another tutorial and is ignored; only the call with id 7
        // goes on to step 74.
        Tap();
        Assert.Null(_manager.currentStep);
        Assert.False(Instruction.IsShown);
        _manager.ProcessNextStep(8);
        Assert.Null(_manager.currentStep);
        _manager.ProcessNextStep(7);
        Assert.Equal(74, _manager.currentStep!.id);

        Tap();
        Assert.Equal(
            ["start 7", "enter 71", "exit 71", "enter 72", "enter 72 again", "enter 72 again", "exit 72", "enter 73", "exit 73", "enter 74", "exit 74", "end 7"],
            _journal);
        Assert.False(_manager.IsTutorialPlaying);
        Assert.True(UserTutorial.Ins.IsTutorialPlayed(7));
        // Once the tutorial has ended, presses and taps must be dead: the journal stays at its 12
        // entries.
        _button.Click();
        Tap();
        Assert.Equal(12, _journal.Count);
    }

    [Fact]
    public void A_handler_of_a_step_runs_after_the_step_event_while_its_object_is_active()
    {
        var holder = new SceneObject("Handler holder");
        // The object is inactive while the handler is filled, so its step handlers are complete
        // before activation connects them.
        holder.SetActive(false);
        var handler = holder.AddComponent<TutorialHandler>();
        handler.stepHandlers.Add(new TutorialStepHandler
        {
            tutorialStep = new TutorialStepId(99, 71),
            onEnter = step => _journal.Add($"handler enter {step.id}"),
            onExit = step => _journal.Add($"handler exit {step.id}"),
        });
        holder.SetActive(true);

        _manager.StartTutorial(7);
        Tap();
        // From here the handler must be silent. The second run enters step 71 again without a
        // "handler enter" line, and it begins at 71 because the steps of tutorial 7 are not saved.
        holder.SetActive(false);
        _manager.EndTutorial();
        UserTutorial.Ins.ResetTutorial(7);
        _manager.StartTutorial(7);

        Assert.Equal(
            ["start 7", "enter 71", "handler enter 71", "exit 71", "handler exit 71", "enter 72", "end 7", "start 7", "enter 71"],
            _journal);
    }

    [Fact]
    public void A_second_tutorial_is_refused_while_one_plays_and_an_unknown_one_never_starts()
    {
        using var log = Log.Capture();
        _manager.StartTutorial(7);
        // Starting the tutorial that already plays is ignored silently, while starting a different
        // one logs an error naming the refused id and the tutorial in progress. Single proves that
        // only one error came from the two calls.
        _manager.StartTutorial(7);
        _manager.StartTutorial(8);

        Assert.Equal(["start 7", "enter 71"], _journal);
        Assert.True(_manager.IsPlaying(7));
        Assert.False(_manager.IsPlaying(8));
        var refusal = Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Contains("8", refusal.Message);
        Assert.Contains("Seven", refusal.Message);

        _manager.EndTutorial();
        // No tutorial has id 3 in this asset. The result is a warning instead of an error, and no
        // start event is raised.
        _manager.StartTutorial(3);
        Assert.False(_manager.IsTutorialPlaying);
        Assert.Equal(LogLevel.Warning, log.Lines[^1].Level);
        Assert.Equal(["start 7", "enter 71", "end 7"], _journal);
    }

    [Fact]
    public void A_tutorial_without_templates_logs_both_and_its_steps_run_without_the_panel()
    {
        using var log = Log.Capture();
        _manager.StartTutorial(9);

        // One error for each of the two missing templates, both naming the tutorial.
        Assert.Equal(2, log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("Bare")));
        Assert.Null(_manager.instruction);
        Assert.Equal(91, _manager.currentStep!.id);
        // There is no panel to tap, so the steps are closed through the manager itself.
        _manager.CloseStep();
        _manager.CloseStep();
        Assert.Equal(["start 9", "enter 91", "exit 91", "enter 92", "exit 92", "end 9"], _journal);
    }

    /// <summary>
    /// Saved step 64 resumes at 64 and replays it. Step 81 belongs to tutorial 8, so it cannot be
    /// found in tutorial 6 and the run starts from the beginning, just as with -1, where nothing is
    /// saved.
    /// </summary>
    [Theory]
    [InlineData(64, new[] { 64, 65 })]
    [InlineData(81, new[] { 61, 62, 63, 64, 65 })]
    [InlineData(-1, new[] { 61, 62, 63, 64, 65 })]
    public void A_tutorial_resumes_at_its_saved_step_played_again_and_its_first_close_reports_step_1(int saved, int[] played)
    {
        var tracking = RecordingTracking.Attach();
        if (saved != -1)
        {
            UserTutorial.Ins.SetCurrentStep(6, saved);
        }
        var entered = new List<int>();
        var counts = new List<int>();
        _manager.OnTutorialStepEnter += step => entered.Add(step.id);
        // The count is read while the exit event is being raised. It counts closes in this run,
        // not positions in the tutorial: resuming at 64 gives 1 and 2, not 4 and 5.
        _manager.OnTutorialStepExit += _ => counts.Add(_manager.stepCount);

        _manager.StartTutorial(6);
        while (_manager.IsTutorialPlaying)
        {
            Tap();
        }

        Assert.Equal(played, entered);
        Assert.Equal(Enumerable.Range(1, played.Length), counts);
        // The last saved step outlives the end of the tutorial.
        Assert.Equal(65, UserTutorial.Ins.GetCurrentStep(6));
        // Events and Parameters are parallel lists. The last event is a step report, so matching
        // its name picks out the step reports and drops the others, such as the first one, which
        // carries the tutorial's name.
        var steps = tracking.Parameters.Where((_, i) => tracking.Events[i] == tracking.Events[^1]).ToList();
        Assert.Equal(played.Length, steps.Count);
        Assert.Equal(1, steps[0].Single(pair => pair.Value is int).Value);
        Assert.Contains("Six", tracking.Parameters[0].Select(pair => pair.Value));
    }

    /// <summary>
    /// The second row sends actions 3 and 8 first. The check at the top of the loop shows that
    /// neither ended the wait for action 7.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 3, 8, 7 })]
    public void A_step_waiting_for_its_game_action_goes_on_when_that_action_comes_whatever_came_first(int[] actions)
    {
        _manager.StartTutorial(5);
        Tap();
        Assert.Null(_manager.currentStep);
        Assert.False(Instruction.IsShown);

        foreach (var action in actions)
        {
            Assert.Null(_manager.currentStep);
            CoreHandler.DoAction(new ActionData(action, -1, -1, -1), 1);
        }

        Assert.Equal(52, _manager.currentStep!.id);
        // The value -1 means no action is awaited. The repeated action 7 below must therefore
        // leave step 52 open and add nothing to the journal.
        Assert.Equal(-1, _manager.AwaitedAction);
        CoreHandler.DoAction(new ActionData(7, -1, -1, -1), 1);
        Assert.Equal(["start 5", "enter 51", "exit 51", "enter 52"], _journal);
    }

    [Fact]
    public void Ending_a_tutorial_that_waits_for_its_game_action_stops_the_listening()
    {
        _manager.StartTutorial(5);
        Tap();
        _manager.EndTutorial();
        // Clears the played mark, so the tutorial is open again when the action arrives. Even then
        // step 52 must not be entered.
        UserTutorial.Ins.ResetTutorial(5);

        CoreHandler.DoAction(new ActionData(7, -1, -1, -1), 1);

        Assert.Equal(["start 5", "enter 51", "exit 51", "end 5"], _journal);
    }

    [Fact]
    public void A_dialog_step_waits_behind_the_touch_lock_shows_its_dialog_and_closes_on_its_hide_or_by_itself()
    {
        Assert.False(_manager.skipButton!.SceneObject.ActiveSelf);
        _manager.StartTutorial(4);
        var dialog = _manager.dialog!;
        Assert.True(_manager.lockTouchMask!.ActiveSelf && _manager.skipButton.SceneObject.ActiveSelf);
        Assert.False(dialog.IsShown);
        // During the one-second start delay of step 41 the tutorial has started but the step has
        // not been entered, so its enter event is still missing.
        Assert.Equal(["start 4"], _journal);

        _host.RunSeconds(1.1);
        Assert.False(_manager.lockTouchMask.ActiveSelf);
        Assert.Equal(("Hello", "Welcome"), (dialog.header!.text, dialog.content!.text));
        // The click only begins the closing animation. The step stays current until the dialog
        // reports that it is hidden, which is why the time is advanced by the animation's length
        // before step 42 is expected.
        dialog.closeButton!.Click();
        Assert.Equal(41, _manager.currentStep!.id);
        _host.RunSeconds(TutorialDialogAnimation.kCloseSeconds + 0.1);
        Assert.Equal(42, _manager.currentStep!.id);
        Assert.True(dialog.IsShown);

        // Step 42 closes itself after 2 seconds. At most about 0.1 second of it has passed, so 1.5
        // more stays short of the limit, and the next wait covers the rest plus the closing
        // animation.
        _host.RunSeconds(1.5);
        Assert.Equal(42, _manager.currentStep!.id);
        _host.RunSeconds(0.5 + TutorialDialogAnimation.kCloseSeconds + 0.1);
        Assert.Equal(43, _manager.currentStep!.id);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void Ending_a_tutorial_during_a_start_delay_stops_the_step_and_lifts_the_touch_lock()
    {
        _manager.StartTutorial(4);
        _manager.skipButton!.Click();
        // Runs past the one-second delay, so a delayed start that was not cancelled would show up
        // as "enter 41".
        _host.RunSeconds(1.5);

        Assert.Equal(["start 4", "end 4"], _journal);
        Assert.False(_manager.lockTouchMask!.ActiveSelf || _manager.dialog!.IsShown || _manager.skipButton.SceneObject.ActiveSelf);
        Assert.True(UserTutorial.Ins.IsTutorialPlayed(4));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_developer_skip_shows_on_a_tutorial_without_a_skip_only_where_cheats_and_developer_overlays_are_on_and_ends_it(
        bool cheats, bool overlays)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = cheats, devOverlays = overlays };
        _manager.StartTutorial(7);
        var skip = _manager.cheatSkipButton!;
        // Read before the click, because a click that ends the tutorial hides the button too.
        var shown = skip.SceneObject.ActiveSelf;

        // The click is sent even when the button is hidden. In those two rows it must do nothing,
        // and the tutorial keeps playing.
        skip.GetComponent<Button>()!.Click();

        var developer = cheats && overlays;
        Assert.Equal((developer, !developer), (shown, _manager.IsPlaying(7)));
        Assert.Equal(developer, UserTutorial.Ins.IsTutorialPlayed(7));
        Assert.False(skip.SceneObject.ActiveSelf || _manager.skipButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dialog_step_without_any_dialog_is_logged_and_closes_at_once()
    {
        // Replaces the asset after the overlay was built, so the manager has to look up tutorial 3
        // in the reloaded one. That tutorial has no templates, and step 31 asks for a dialog that
        // cannot be made: it is logged and closed, which leads to step 32.
        Resources.Override(TutorialAsset.AssetPath,
            """{"tutorials": [{"id": 3, "name": "Mute"}], "steps": [{"id": 31, "tutorialId": 3, "dialogTitle": "Hi"}, {"id": 32, "tutorialId": 3}]}""");
        TutorialAsset.Reload();
        using var log = Log.Capture();

        _manager.StartTutorial(3);
        _host.Step(2);

        Assert.Contains(log.Lines, line => line.Message.Contains("31"));
        Assert.Equal(32, _manager.currentStep!.id);
    }

    [Theory]
    [InlineData(43, true)]
    [InlineData(44, false)]
    public void A_focus_that_appears_during_a_step_is_focused_after_the_late_delay_only_when_the_step_asks(int stepId, bool focused)
    {
        var late = UiFactory.Button(UiFactory.Canvas("Later"), "Late", "Late", Color.White);
        late.SceneObject.SetActive(false);
        Focus(late, stepId);
        _manager.StartTutorial(4);
        _manager.EndTutorial();
        UserTutorial.Ins.ResetTutorial(4);
        // A saved step is honoured even when the step lacks saveStep. That allows the run to start
        // directly at 43 or 44, past the dialogs of 41 and 42.
        UserTutorial.Ins.SetCurrentStep(4, stepId);
        _manager.StartTutorial(4);
        Assert.Equal(stepId, _manager.currentStep!.id);

        late.SceneObject.SetActive(true);
        // Step 43 looks again after latelyDelay, 1 second: at 0.8 nothing is focused, at 1.2 the
        // button is. Step 44 does not set latelyFocus, so its button stays unfocused though it
        // became active at the same time.
        _host.RunSeconds(0.8);
        Assert.Null(_manager.FocusedButton);
        _host.RunSeconds(0.4);

        Assert.Equal(focused ? late : null, _manager.FocusedButton);
        Assert.Equal(focused, _manager.focus!.IsShown);
    }

    [Fact]
    public void A_focused_step_takes_presses_only_once_its_text_is_typed()
    {
        // The button now serves step 71 as well as 72, through a second focus component.
        Focus(_button, 71);
        _manager.StartTutorial(7);
        Assert.True(Instruction.ClickEnabled);

        Instruction.tapCatcher!.Click();

        // With the text complete, the panel stops taking clicks and hides its hint, which leaves
        // the focused button as the way to close the step.
        Assert.False(Instruction.ClickEnabled || Instruction.continueText!.ActiveSelf);
        Assert.Equal(71, _manager.currentStep!.id);
        _button.Click();
        Assert.Equal(72, _manager.currentStep!.id);
    }

    [Fact]
    public void Focusing_a_screen_point_frames_it_and_shows_the_hand_only_when_the_step_asks_for_it_pointing_down_near_the_bottom()
    {
        _manager.StartTutorial(7);
        var point = new Vector2(200, 900);

        _manager.FocusToPosition(point, new Vector2(100, 50));
        // The frame zooms in on its goal, so its final centre and size can be compared only after
        // the zoom has run out.
        _host.RunSeconds(_manager.focus!.zoomDuration + 0.1);

        var frame = _manager.focus.RectTransform.ScreenRect;
        Assert.Equal(point, frame.Center);
        Assert.Equal(new Vector2(100, 50), frame.Size);
        Assert.True(_manager.hand!.IsShown);
        Assert.Equal(point, _manager.hand.RectTransform.ScreenRect.Center);
        Assert.False(_manager.hand.PointsDown);
        // Screen y grows downwards: at 900 the hand keeps its normal pose, while at 1200 it is
        // near the bottom and flips.
        _manager.FocusToPosition(new Vector2(200, 1200), new Vector2(100, 50));
        Assert.True(_manager.hand.PointsDown);

        // The saved step survives EndTutorial, so the second run opens at 74, whose showHandFocus
        // is false. The frame still appears, without the hand.
        UserTutorial.Ins.SetCurrentStep(7, 74);
        _manager.EndTutorial();
        _manager.StartTutorial(7);
        _manager.FocusToPosition(point, new Vector2(100, 50));
        Assert.Equal(74, _manager.currentStep!.id);
        Assert.True(_manager.focus.IsShown);
        Assert.False(_manager.hand.IsShown);
    }

    [Fact]
    public void The_hand_presses_then_slides_along_a_drag_hint_and_the_instruction_stops_taking_taps()
    {
        _manager.StartTutorial(7);
        _manager.PlayHandDrag(new Vector2(100, 600), new Vector2(300, 600), 1);
        _manager.ShowInstructionTapToContinue(false);
        // With the text completed, the click that follows would normally close step 71. It does
        // not, because tapping to continue was switched off.
        Instruction.DisplayImmediately();
        Instruction.tapCatcher!.Click();

        Assert.Equal(71, _manager.currentStep!.id);
        Assert.True(_manager.hand!.Dragging);
        Assert.False(Instruction.continueText!.ActiveSelf);
        _host.RunSeconds(0.15);
        // The precision of 0 compares whole pixels. The hand is still pressing at the start point
        // here.
        Assert.Equal(100, _manager.hand.RectTransform.ScreenRect.Center.X, 0);
        _host.RunSeconds(TutorialHandAnimation.kPressSeconds + 0.4);
        // About 0.55 of the one-second slide from 100 to 300 has passed, so the hand is near the
        // middle; the range leaves room for frame steps and easing.
        Assert.InRange(_manager.hand.RectTransform.ScreenRect.Center.X, 150, 250);
        _host.RunSeconds(0.6);
        // Some 1.15 seconds after the slide began it has ended and the hint has started over, with
        // the hand pressing at 100 again.
        Assert.Equal(100, _manager.hand.RectTransform.ScreenRect.Center.X, 0);
    }

    [Fact]
    public void The_zoom_shrinks_the_frame_from_the_whole_overlay_onto_its_goal_while_touches_are_locked()
    {
        _manager.StartTutorial(7);
        // Closing step 71 opens step 72, which focuses the button and starts the zoom.
        Tap();
        var locked = _manager.focus!.lockTouchMask!;
        Assert.Equal(new Vector2(Screen.Width, Screen.Height), _manager.focus.RectTransform.ScreenRect.Size);
        Assert.True(locked.raycastTarget);

        _host.RunSeconds(_manager.focus.zoomDuration + 0.1);

        // The button is 200 by 80, and the default padding adds 20 to each dimension.
        Assert.Equal(new Vector2(220, 100), _manager.focus.RectTransform.ScreenRect.Size);
        Assert.False(locked.raycastTarget);
    }
}
