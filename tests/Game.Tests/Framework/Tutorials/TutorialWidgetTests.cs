/*
 * Tests the overlay's parts one at a time: the focus frame's size, opacity and zoom, the typing of
 * the instruction text, and the hiding of the dialog. No tutorial is started, so the constructor
 * activates the container itself and places a 200 by 80 target to focus. Frame tests hand a step's
 * settings to the focus before aiming it, while panel and dialog tests create a fresh widget from
 * its template and count its events. Anything that takes time is checked after advancing the
 * host's clock.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.tutorial;

namespace Game.Tests.Framework.Tutorials;

/// <summary>
/// The overlay's focus frame (configured by a step, as the manager does with no step of its own playing), the
/// instruction panel and the dialog made from their templates, on a driven clock.
/// </summary>
public sealed class TutorialWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TutorialManager _manager;
    private readonly RectTransform _target;

    public TutorialWidgetTests()
    {
        _manager = TutorialOverlayBuilder.Build();
        _manager.container!.SetActive(true);
        _target = UiFactory.Element(UiFactory.Canvas("Screen"), "Target").At(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(200, 80));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private UITutorialFocus Focus => _manager.focus!;

    /// <summary>
    /// Creates a copy of the template under the active container, so the widget is live at once and
    /// separate from any the manager holds.
    /// </summary>
    private T Make<T>(string template) where T : Component =>
        World.Instantiate(Templates.Get(template), _manager.container!.Transform).GetComponent<T>()!;

    private void FocusTarget(TutorialStep step)
    {
        // The settings go in first, because padding and opacity are decided when the target is
        // focused. The wait then lets the zoom finish, so callers see the final frame.
        Focus.SetStepConfig(step);
        _manager.FocusToTarget(_target);
        _host.RunSeconds(Focus.zoomDuration + 0.1);
    }

    /// <summary>
    /// Padding is the total added to each dimension. The default gives 200 + 20 and 80 + 20; an
    /// override of (40, 10) gives 240 by 90, and an override of zero keeps the bare size instead of
    /// falling back to the default.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 220, 100)]
    [InlineData(true, 0, 0, 200, 80)]
    [InlineData(true, 40, 10, 240, 90)]
    public void A_focused_element_gets_the_default_padding_or_the_steps_override(bool overridePadding, float x, float y, float width, float height)
    {
        FocusTarget(new TutorialStep { overridePadding = overridePadding, zoomPadding = new Vector2(x, y) });

        Assert.Equal(new Vector2(width, height), Focus.RectTransform.ScreenRect.Size);
        Assert.Equal(_target.ScreenRect.Center, Focus.RectTransform.ScreenRect.Center);
    }

    /// <summary>
    /// Only the hand without the masked focus gives alpha 0. With neither flag the frame stays
    /// visible, so the step is not left without a marker.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 1)]
    public void The_frame_is_see_through_only_when_a_step_with_the_hand_asks_for_it(bool showHandFocus, bool showMaskedFocus, float alpha)
    {
        FocusTarget(new TutorialStep { showHandFocus = showHandFocus, showMaskedFocus = showMaskedFocus });

        Assert.Equal(alpha, Focus.FrameAlpha);
        Assert.True(Focus.IsShown && Focus.unmaskedNode!.ActiveSelf);
    }

    /// <summary>
    /// Both starting values are tried, since a single one could not tell an untouched lock from one
    /// forced to that value.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_focus_without_zoom_takes_its_size_at_once_and_leaves_the_touch_lock_alone(bool locked)
    {
        Focus.lockTouchMask!.raycastTarget = locked;
        Focus.SetStepConfig(new TutorialStep { skipZoomIn = true });

        Focus.FocusToPosition(new Vector2(10, 20), new Vector2(120, 60));

        Assert.Equal(new Vector2(120, 60), Focus.RectTransform.sizeDelta);
        Assert.Equal(locked, Focus.lockTouchMask.raycastTarget);
    }

    [Fact]
    public void Forty_characters_type_in_two_seconds_a_tap_shows_them_all_and_the_next_tap_clicks()
    {
        var instruction = Make<UITutorialInstruction>(TutorialTemplates.kInstruction);
        var (ended, clicked) = (0, 0);
        instruction.OnWritingEnded += () => ended++;
        instruction.OnClicked += () => clicked++;
        var text = new string('a', 40);

        instruction.Show(text, showOverlay: true);
        // Typing runs at 20 characters a second, so about 38 of the 40 are out after 1.9 seconds.
        // The range allows for frame rounding.
        _host.RunSeconds(1.9);
        Assert.True(instruction.Writing);
        Assert.InRange(instruction.Instruction.Length, 36, 39);
        _host.RunSeconds(0.2);
        Assert.False(instruction.Writing);
        Assert.Equal((text, 1, 0), (instruction.Instruction, ended, clicked));
        Assert.True(instruction.continueText!.ActiveSelf);

        instruction.Show(text, showOverlay: false);
        _host.RunSeconds(1);
        // Halfway through the second typing, the click completes the text and raises the ended
        // event, but is not reported as a click.
        instruction.tapCatcher!.Click();
        Assert.Equal((text, 2, 0), (instruction.Instruction, ended, clicked));
        Assert.False(instruction.Writing || instruction.overlay!.ActiveSelf);
        // Waits past the moment typing would have finished by itself, to show that the ended event
        // is not raised a second time.
        _host.RunSeconds(1.5);
        instruction.tapCatcher.Click();
        Assert.Equal((text, 2, 1), (instruction.Instruction, ended, clicked));
    }

    [Fact]
    public void Hiding_the_hint_while_typing_keeps_it_hidden_once_typing_ends()
    {
        var instruction = Make<UITutorialInstruction>(TutorialTemplates.kInstruction);
        instruction.Show("Hello", showOverlay: true);
        instruction.ShowContinueText(false);

        // Five characters need about a quarter of a second. The end of typing normally shows the
        // hint, so the earlier request to hide it has to be remembered.
        _host.RunSeconds(1);

        Assert.False(instruction.Writing);
        Assert.False(instruction.continueText!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "close")]
    [InlineData(true, "")]
    public void A_dialog_without_an_animator_or_a_close_trigger_hides_on_the_same_call(bool withAnimator, string closeTrigger)
    {
        var dialog = Make<UITutorialDialog>(TutorialTemplates.kDialog);
        if (!withAnimator)
        {
            dialog.animator = null;
        }
        dialog.closeTrigger = closeTrigger;
        var hidden = 0;
        dialog.OnHide += () => hidden++;
        dialog.Show("Title", "Text");

        dialog.Hide();
        // A second Hide on a hidden dialog must not raise OnHide again.
        dialog.Hide();

        Assert.Equal(1, hidden);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void A_dialog_with_its_closing_animation_hides_once_when_the_animation_ends()
    {
        var dialog = Make<UITutorialDialog>(TutorialTemplates.kDialog);
        var hidden = 0;
        dialog.OnHide += () => hidden++;
        dialog.Show("Title", "Text");
        _host.Step();

        dialog.Hide();
        // Called while the first Hide is still animating; it must neither finish the closing early
        // nor lead to a second event.
        dialog.Hide();
        _host.Step(2);
        Assert.Equal((0, true), (hidden, dialog.IsShown));
        _host.RunSeconds(TutorialDialogAnimation.kCloseSeconds + 0.1);

        Assert.Equal((1, false), (hidden, dialog.IsShown));
        dialog.Show("Again", "Text");
        _host.Step(2);
        // The reopened dialog must be fully opaque, with nothing of the closing animation left in
        // its alpha.
        Assert.Equal(1f, dialog.GetComponent<CanvasGroup>()!.alpha);
    }
}
