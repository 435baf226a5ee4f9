using System.Collections;
using Engine;
using kolra.meta.quests;
using kolra.util;

namespace kolra.ui.tutorial;

/// <summary>
/// The steps of the playing tutorial: entering one (its routine: the resume point saved, the start delay behind the
/// touch lock, then its dialog, or its instruction and focus), the focused button's presses, the focus elements that
/// register late, the timed closes and the game action a waiting step listens for.
/// </summary>
public sealed partial class TutorialManager
{
    private readonly List<Routine> _stepRoutines = new();
    private Action<UITutorialStepFocus>? _onFocusDestroyed;
    private CoreHandler.OnGameAction? _onGameAction;
    private int _awaitedAction = -1;

    /// <summary>The game action a waiting step listens for; -1 when none is awaited.</summary>
    public int AwaitedAction => _awaitedAction;

    /// <summary>
    /// Remembers the element for the steps that list it; when the current step lists it and focuses late, it is
    /// focused after the step's <see cref="TutorialStep.latelyDelay"/>.
    /// </summary>
    public void RegisterStepFocus(UITutorialStepFocus stepFocus)
    {
        if (!stepFocuses.Contains(stepFocus))
        {
            stepFocuses.Add(stepFocus);
            stepFocus.OnDestroyed += _onFocusDestroyed ??= UnregisterStepFocus;
        }
        if (currentStep is { latelyFocus: true } step && stepFocus.StepIds.Contains(step.id))
        {
            Track(StartRoutine(FocusLately(step, stepFocus)));
        }
    }

    public void UnregisterStepFocus(UITutorialStepFocus stepFocus)
    {
        stepFocuses.Remove(stepFocus);
        if (_onFocusDestroyed is not null)
        {
            stepFocus.OnDestroyed -= _onFocusDestroyed;
        }
    }

    private void EnterNextStep()
    {
        var step = tutorialSteps[0];
        tutorialSteps.RemoveAt(0);
        if (step.instruction.Length == 0)
        {
            instruction?.Hide();
        }
        stepCount += 1;
        StepRewinding = false;
        rewind = step.rewind;
        Track(StartRoutine(PlayStep(step)));
    }

    private IEnumerator PlayStep(TutorialStep step)
    {
        currentStep = step;
        if (step.saveStep && tutorial is { } playing)
        {
            UserTutorial.Ins.SetCurrentStep(playing.id, step.id);
        }
        if (step.delayStart > 0)
        {
            lockTouchMask?.SetActive(true);
            yield return Wait.RealSeconds(step.delayStart);
            lockTouchMask?.SetActive(false);
        }
        if (step.IsDialog)
        {
            ShowDialog(step);
        }
        else
        {
            if (instruction is not null && step.instruction.Length > 0)
            {
                instruction.Show(TextHelpers.Translate(step.instruction, true), step.showOverlay);
            }
            if (stepFocuses.Find(each => each.StepIds.Contains(step.id)) is { } stepFocus)
            {
                SetStepFocus(stepFocus);
            }
            else if (step.autoCloseStep)
            {
                Track(StartRoutine(CloseAfter(step, step.closeAfterSeconds)));
            }
        }
        NotifyStepEnter(step);
    }

    /// <summary>
    /// The step's dialog (a new one from its own template, destroyed when it hides, or the tutorial's) with its title
    /// and text, hiding by itself after the step's seconds when it closes by itself. Without any dialog the step is
    /// logged and closes at once.
    /// </summary>
    private void ShowDialog(TutorialStep step)
    {
        var shown = dialog;
        if (step.customDialog is { } template && Make<UITutorialDialog>(template) is { } custom)
        {
            shown = custom;
            Action? hidden = null;
            hidden = () =>
            {
                custom.OnHide -= hidden;
                World.Destroy(custom.SceneObject);
                CloseStep();
            };
            custom.OnHide += hidden;
        }
        if (shown is null)
        {
            Log.Error($"TutorialManager: dialog step {step.id} of tutorial {step.tutorialId} has no dialog to show; it closes at once.");
            Track(StartRoutine(CloseAfter(step, 0)));
            return;
        }
        shown.Show(TextHelpers.Translate(step.dialogTitle, true), TextHelpers.Translate(step.dialogContent, true));
        if (step.autoCloseStep)
        {
            shown.HideAfter(step.closeAfterSeconds);
        }
    }

    private void SetStepFocus(UITutorialStepFocus stepFocus)
    {
        BindFocusedButton(stepFocus.button);
        focus?.SetStepConfig(currentStep);
        if (stepFocus.Rect is { } rect)
        {
            var screen = rect.ScreenRect;
            focus?.FocusToTarget(ToOverlay(screen.Center), ToOverlaySize(screen.Center, screen.Size));
        }
        else
        {
            var point = Camera.Main?.WorldToScreenPoint(stepFocus.Transform.Position) ?? System.Numerics.Vector2.Zero;
            focus?.FocusToPosition(ToOverlay(point), ToOverlaySize(point, stepFocus.size));
        }
        if (currentStep is { showHandFocus: true })
        {
            hand?.Show(stepFocus.Transform);
        }
    }

    /// <summary>Makes the button the focused one, its presses counted once; an instruction already typed stops taking taps and hides its hint.</summary>
    private void BindFocusedButton(Engine.UI.Button? button)
    {
        ReleaseFocusedButton();
        if (button is null)
        {
            return;
        }
        _focusedButton = button;
        button.Clicked += _onFocusedButton ??= OnFocusedButtonPressed;
        if (instruction is { Writing: false })
        {
            instruction.EnableClick(false);
            instruction.ShowContinueText(false);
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
        StepRewinding = true;
        NotifyStepEnter(step);
    }

    private IEnumerator FocusLately(TutorialStep step, UITutorialStepFocus stepFocus)
    {
        yield return Wait.RealSeconds(step.latelyDelay);
        if (currentStep == step && stepFocuses.Contains(stepFocus))
        {
            SetStepFocus(stepFocus);
        }
    }

    private IEnumerator CloseAfter(TutorialStep step, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (currentStep == step)
        {
            CloseStep();
        }
    }

    /// <summary>Waits for the game action: it enters the next step; other actions leave the listening on until the tutorial ends.</summary>
    private void ListenFor(int actionId)
    {
        _awaitedAction = actionId;
        CoreHandler.OnGameActionEvent -= _onGameAction ??= OnGameAction;
        CoreHandler.OnGameActionEvent += _onGameAction;
    }

    private void OnGameAction(ActionData action)
    {
        if (action.id != _awaitedAction || tutorial is not { } playing)
        {
            return;
        }
        ProcessNextStep(playing.id);
    }

    private void StopListening()
    {
        _awaitedAction = -1;
        if (_onGameAction is not null)
        {
            CoreHandler.OnGameActionEvent -= _onGameAction;
        }
    }

    private void Track(Routine routine)
    {
        _stepRoutines.RemoveAll(static each => !each.IsRunning);
        if (routine.IsRunning)
        {
            _stepRoutines.Add(routine);
        }
    }

    private void StopStepRoutines()
    {
        foreach (var routine in _stepRoutines)
        {
            routine.Stop();
        }
        _stepRoutines.Clear();
    }

    private void ReleaseFocusedButton()
    {
        if (_focusedButton is { } button && _onFocusedButton is { } pressed)
        {
            button.Clicked -= pressed;
        }
        _focusedButton = null;
    }

    /// <summary>Hides the shown dialogs of an ended tutorial; their hide closes no step, as none is current.</summary>
    private void HideDialogs()
    {
        if (container is null)
        {
            return;
        }
        foreach (var shown in container.GetComponentsInChildren<UITutorialDialog>())
        {
            shown.Hide();
        }
    }
}
