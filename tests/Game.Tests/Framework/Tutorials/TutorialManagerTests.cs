using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

namespace Game.Tests.Framework.Tutorials;

/// <summary>
/// The tutorial manager on its overlay over a small asset: tutorial 7 (a tap step, a step closed by three presses of
/// a focused button, a step that waits for game code, a last tap step) and tutorial 8 of one step.
/// </summary>
public sealed class TutorialManagerTests : IDisposable
{
    private const string Asset = """
        {"tutorials": [{"id": 7, "name": "Seven"}, {"id": 8, "name": "Eight"}],
         "steps": [
            {"id": 71, "tutorialId": 7, "instruction": "Tap"},
            {"id": 72, "tutorialId": 7, "rewind": 3},
            {"id": 81, "tutorialId": 8, "instruction": "Other"},
            {"id": 73, "tutorialId": 7, "instruction": "Wait", "autoNextStep": false},
            {"id": 74, "tutorialId": 7, "instruction": "Last", "showHandFocus": false}]}
        """;

    private readonly HeadlessHost _host = new();
    private readonly TutorialManager _manager;
    private readonly Button _button;
    private readonly List<string> _journal = new();

    public TutorialManagerTests()
    {
        Resources.Override(TutorialAsset.AssetPath, Asset);
        TutorialAsset.Reload();
        _manager = TutorialOverlayBuilder.Build();
        var canvas = UiFactory.Canvas("Screen");
        _button = UiFactory.Button(canvas, "Focused", "Go", Color.White);
        _button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(200, 80));
        var focus = _button.SceneObject.AddComponent<UITutorialStepFocus>();
        focus.button = _button;
        focus.tutorialStepIds.Add(new TutorialStepId(7, 72));
        _manager.OnTutorialStart += tutorial => _journal.Add($"start {tutorial.id}");
        _manager.OnTutorialEnd += tutorial => _journal.Add($"end {tutorial.id}");
        _manager.OnTutorialStepEnter += step => _journal.Add($"enter {step.id}{(_manager.StepRewinding ? " again" : "")}");
        _manager.OnTutorialStepExit += step => _journal.Add($"exit {step.id}");
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    private UITutorialInstruction Instruction => _manager.instruction!;

    private void Tap() => Instruction.tapCatcher!.Click();

    [Fact]
    public void Steps_run_in_order_closed_by_taps_focused_presses_and_game_code_and_the_last_one_ends_the_tutorial()
    {
        _manager.StartTutorial(7);
        Assert.Equal(["start 7", "enter 71"], _journal);
        Assert.True(Instruction.IsShown && Instruction.ClickEnabled);
        Assert.Equal("Tap", Instruction.Instruction);

        Tap();
        Assert.Equal(72, _manager.currentStep!.id);
        Assert.False(Instruction.IsShown);
        Assert.Equal(_button, _manager.FocusedButton);
        Assert.True(_manager.focus!.IsShown && _manager.hand!.IsShown);

        _button.Click();
        _button.Click();
        Assert.Equal(72, _manager.currentStep!.id);
        _button.Click();
        Assert.Equal(73, _manager.currentStep!.id);
        Assert.False(_manager.focus.IsShown || _manager.hand.IsShown);
        Assert.Null(_manager.FocusedButton);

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
        _button.Click();
        Tap();
        Assert.Equal(12, _journal.Count);
    }

    [Fact]
    public void A_handler_of_a_step_runs_after_the_step_event_while_its_object_is_active()
    {
        var holder = new SceneObject("Handler holder");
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
        holder.SetActive(false);
        _manager.EndTutorial();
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
        _manager.StartTutorial(7);
        _manager.StartTutorial(8);

        Assert.Equal(["start 7", "enter 71"], _journal);
        Assert.True(_manager.IsPlaying(7));
        Assert.False(_manager.IsPlaying(8));
        var refusal = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, refusal.Level);
        Assert.Contains("8", refusal.Message);
        Assert.Contains("Seven", refusal.Message);

        _manager.EndTutorial();
        _manager.StartTutorial(5);
        Assert.False(_manager.IsTutorialPlaying);
        Assert.Equal(2, log.Lines.Count(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void Focusing_a_screen_point_frames_it_and_shows_the_hand_only_when_the_step_asks_for_it_pointing_down_near_the_bottom()
    {
        _manager.focus!.zoomIn = false;
        _manager.StartTutorial(7);
        var point = new Vector2(200, 900);

        _manager.FocusToPosition(point, new Vector2(100, 50));

        var frame = _manager.focus.RectTransform.ScreenRect;
        Assert.Equal(point, frame.Center);
        Assert.Equal(new Vector2(100, 50), frame.Size);
        Assert.True(_manager.hand!.IsShown);
        Assert.Equal(point, _manager.hand.RectTransform.ScreenRect.Center);
        Assert.False(_manager.hand.PointsDown);
        _manager.FocusToPosition(new Vector2(200, 1200), new Vector2(100, 50));
        Assert.True(_manager.hand.PointsDown);

        _manager.EndTutorial();
        _manager.StartTutorial(7);
        Tap();
        _button.Click();
        _button.Click();
        _button.Click();
        Tap();
        _manager.ProcessNextStep(7);
        _manager.FocusToPosition(point, new Vector2(100, 50));
        Assert.True(_manager.focus.IsShown);
        Assert.False(_manager.hand.IsShown);
    }

    [Fact]
    public void A_focused_button_gets_the_padded_frame_and_the_instruction_stops_taking_taps_during_a_drag_hint()
    {
        _manager.focus!.zoomIn = false;
        _manager.StartTutorial(7);
        Tap();
        Assert.Equal(new Vector2(220, 100), _manager.focus.RectTransform.ScreenRect.Size);

        _manager.EndTutorial();
        _manager.StartTutorial(7);
        _manager.PlayHandDrag(new Vector2(100, 600), new Vector2(300, 600), 1);
        _manager.ShowInstructionTapToContinue(false);
        Tap();

        Assert.Equal(71, _manager.currentStep!.id);
        Assert.True(_manager.hand!.Dragging);
        Assert.False(Instruction.continueText!.ActiveSelf);
        _host.RunSeconds(0.5);
        Assert.Equal(200, _manager.hand.RectTransform.ScreenRect.Center.X, 0);
    }

    [Fact]
    public void The_zoom_shrinks_the_frame_from_the_whole_overlay_onto_its_goal()
    {
        _manager.StartTutorial(7);
        _manager.FocusToPosition(new Vector2(360, 640), new Vector2(100, 100));
        Assert.Equal(new Vector2(Screen.Width, Screen.Height), _manager.focus!.RectTransform.ScreenRect.Size);

        _host.RunSeconds(_manager.focus.zoomDuration + 0.1);

        Assert.Equal(new Vector2(100, 100), _manager.focus.RectTransform.ScreenRect.Size);
    }
}
