using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// Plays the tutorials of the <see cref="TutorialAsset"/> over the scene. <see cref="StartTutorial"/> enters its
/// first step; each step shows its instruction, puts the focus mask and the hand on the registered element that lists
/// it, and is closed by a tap on the instruction, by presses of the focused button or by game code
/// (<see cref="CloseStep"/>); closing enters the next step, and closing the last one ends the tutorial. Scene handlers
/// hook into the steps through their registered <see cref="TutorialStepHandler"/>s and the four events. It owns the
/// overlay (<see cref="focus"/>, <see cref="hand"/>, <see cref="instruction"/>). Progress through a tutorial is not
/// stored: a tutorial started again starts from its first step.
/// </summary>
public sealed class TutorialManager : SingletonMono<TutorialManager>
{
    public UITutorialFocus? focus;
    public UITutorialHand? hand;
    public UITutorialInstruction? instruction;

    /// <summary>The tutorial being played, or none.</summary>
    public TutorialDetail? tutorial;

    /// <summary>The steps not yet entered, in order.</summary>
    public List<TutorialStep> tutorialSteps = new();

    public TutorialStep? currentStep;

    /// <summary>Presses of the focused button still needed to close the current step.</summary>
    public int rewind;

    /// <summary>The ordinal of the current step in this run (1 for the first).</summary>
    public int stepCount;

    public readonly List<TutorialStepHandler> stepHandlers = new();
    public readonly List<UITutorialStepFocus> stepFocuses = new();

    private Button? _focusedButton;
    private Action? _onFocusedButton;
    private Action? _onInstructionClicked;

    public event Action<TutorialDetail> OnTutorialStart = static _ => { };
    public event Action<TutorialDetail> OnTutorialEnd = static _ => { };
    public event Action<TutorialStep> OnTutorialStepEnter = static _ => { };
    public event Action<TutorialStep> OnTutorialStepExit = static _ => { };

    /// <summary>The manager of the current world when one exists; never creates one.</summary>
    public static TutorialManager? Current => Existing;

    public bool IsTutorialPlaying => tutorial is not null;

    /// <summary>Set while the current step is entered again after a press that did not yet close it.</summary>
    public bool StepRewinding { get; private set; }

    public Button? FocusedButton => _focusedButton;

    public bool IsPlaying(int tutorialId) => tutorial is { } playing && playing.id == tutorialId;

    /// <summary>
    /// Starts the tutorial at its first step. While one plays, the same id changes nothing and another id is refused
    /// with an error; an id the asset does not hold, or a tutorial without steps, is refused with an error.
    /// </summary>
    public void StartTutorial(int tutorialId)
    {
        if (tutorial is { } playing)
        {
            if (playing.id != tutorialId)
            {
                Log.Error($"TutorialManager: tutorial {tutorialId} was asked for while tutorial {playing.id} \"{playing.name}\" plays.");
            }
            return;
        }
        var asset = TutorialAsset.Ins;
        var steps = asset?.FindSteps(tutorialId) ?? [];
        if (asset?.FindTutorial(tutorialId) is not { } started || steps.Count == 0)
        {
            Log.Error($"TutorialManager: there is no tutorial {tutorialId} with steps to start.");
            return;
        }
        if (instruction is not null)
        {
            var clicked = _onInstructionClicked ??= CloseStep;
            instruction.OnClicked -= clicked;
            instruction.OnClicked += clicked;
        }
        tutorial = started;
        tutorialSteps = steps;
        stepCount = 0;
        HideOverlay();
        OnTutorialStart(started);
        EnterNextStep();
    }

    /// <summary>Enters the next step when the tutorial of the id plays and waits between steps.</summary>
    public void ProcessNextStep(int tutorialId)
    {
        if (IsPlaying(tutorialId) && currentStep is null && tutorialSteps.Count > 0)
        {
            EnterNextStep();
        }
    }

    /// <summary>
    /// Closes the current step: its exit is announced, the focus and the hand go, and the next step is entered (at once
    /// or, for a step without <see cref="TutorialStep.autoNextStep"/>, on <see cref="ProcessNextStep"/>); after the
    /// last step the tutorial ends. Nothing happens while no step is open.
    /// </summary>
    public void CloseStep()
    {
        if (currentStep is not { } step)
        {
            return;
        }
        currentStep = null;
        OnTutorialStepExit(step);
        foreach (var handler in HandlersOf(step))
        {
            handler.onExit(step);
        }
        focus?.Hide();
        hand?.Hide();
        ReleaseFocusedButton();
        if (tutorialSteps.Count == 0)
        {
            EndTutorial();
        }
        else if (step.autoNextStep)
        {
            EnterNextStep();
        }
        else
        {
            instruction?.Hide();
        }
    }

    /// <summary>Ends the tutorial now: the overlay's parts hide and the end is announced.</summary>
    public void EndTutorial()
    {
        if (tutorial is not { } ended)
        {
            return;
        }
        HideOverlay();
        ReleaseFocusedButton();
        tutorial = null;
        currentStep = null;
        tutorialSteps = new();
        OnTutorialEnd(ended);
    }

    /// <summary>
    /// Puts the focus mask on a screen point (pixels, top-left origin) with a size in pixels, and the hand there when
    /// the current step shows it.
    /// </summary>
    public void FocusToPosition(Vector2 screenPosition, Vector2 focusSize)
    {
        var center = ToOverlay(screenPosition);
        focus?.FocusToPosition(center, ToOverlaySize(screenPosition, focusSize));
        if (currentStep is { showHandFocus: true })
        {
            hand?.Show(center);
        }
    }

    /// <summary>Puts the focus mask on the element, and the hand on it when the current step shows it.</summary>
    public void FocusToTarget(RectTransform target)
    {
        var screen = target.ScreenRect;
        var center = ToOverlay(screen.Center);
        focus?.FocusToTarget(center, ToOverlaySize(screen.Center, screen.Size));
        if (currentStep is { showHandFocus: true })
        {
            hand?.Show(center);
        }
    }

    /// <summary>Plays the hand's drag hint between two screen points over the seconds; the instruction stops taking taps.</summary>
    public void PlayHandDrag(Vector2 from, Vector2 to, float duration)
    {
        instruction?.EnableClick(false);
        hand?.PlayDrag(ToOverlay(from), ToOverlay(to), duration);
    }

    public void ShowInstructionTapToContinue(bool show) => instruction?.ShowContinueText(show);

    public void RegisterHandlers(IEnumerable<TutorialStepHandler> handlers) => stepHandlers.AddRange(handlers);

    public void UnregisterHandlers(IEnumerable<TutorialStepHandler> handlers)
    {
        foreach (var handler in handlers)
        {
            stepHandlers.Remove(handler);
        }
    }

    public void RegisterStepFocus(UITutorialStepFocus stepFocus)
    {
        if (!stepFocuses.Contains(stepFocus))
        {
            stepFocuses.Add(stepFocus);
        }
    }

    public void UnregisterStepFocus(UITutorialStepFocus stepFocus) => stepFocuses.Remove(stepFocus);

    private void EnterNextStep()
    {
        var step = tutorialSteps[0];
        tutorialSteps.RemoveAt(0);
        stepCount += 1;
        rewind = step.rewind;
        currentStep = step;
        if (step.instruction.Length > 0)
        {
            instruction?.Show(step.instruction);
        }
        else
        {
            instruction?.Hide();
        }
        if (stepFocuses.Find(each => each.Lists(step.id)) is { } stepFocus)
        {
            SetStepFocus(stepFocus);
        }
        NotifyStepEnter(step, rewinding: false);
    }

    private void SetStepFocus(UITutorialStepFocus stepFocus)
    {
        ReleaseFocusedButton();
        if (stepFocus.button is { } button)
        {
            _focusedButton = button;
            button.Clicked += _onFocusedButton ??= OnFocusedButtonPressed;
            instruction?.EnableClick(false);
            instruction?.ShowContinueText(false);
        }
        if (stepFocus.Rect is { } rect)
        {
            FocusToTarget(rect);
        }
    }

    /// <summary>A press of the focused button: the last one needed closes the step, an earlier one enters it again.</summary>
    private void OnFocusedButtonPressed()
    {
        if (currentStep is not { } step)
        {
            return;
        }
        rewind -= 1;
        if (rewind <= 0)
        {
            CloseStep();
            return;
        }
        NotifyStepEnter(step, rewinding: true);
    }

    private void NotifyStepEnter(TutorialStep step, bool rewinding)
    {
        StepRewinding = rewinding;
        OnTutorialStepEnter(step);
        foreach (var handler in HandlersOf(step))
        {
            handler.onEnter(step);
        }
    }

    /// <summary>The registered handlers of the step's id, in registration order, as they stand now.</summary>
    private List<TutorialStepHandler> HandlersOf(TutorialStep step) => stepHandlers.FindAll(handler => handler.tutorialStep.stepId == step.id);

    private void ReleaseFocusedButton()
    {
        if (_focusedButton is { } button && _onFocusedButton is { } pressed)
        {
            button.Clicked -= pressed;
        }
        _focusedButton = null;
    }

    private void HideOverlay()
    {
        instruction?.Hide();
        hand?.Hide();
        focus?.Hide();
    }

    /// <summary>The overlay point (its centre at the origin, y up) under a screen point.</summary>
    private Vector2 ToOverlay(Vector2 screenPoint) =>
        OverlayRect is { } rect && rect.ScreenPointToLocalPoint(screenPoint, out var local) ? local : screenPoint;

    /// <summary>A size in screen pixels around the point as overlay units.</summary>
    private Vector2 ToOverlaySize(Vector2 screenPoint, Vector2 size)
    {
        var corner = ToOverlay(screenPoint + size / 2) - ToOverlay(screenPoint - size / 2);
        return new Vector2(MathF.Abs(corner.X), MathF.Abs(corner.Y));
    }

    private RectTransform? OverlayRect => focus?.RectTransform.ParentRect;
}
