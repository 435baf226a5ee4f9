using Engine;
using Engine.UI;
using kolra.tracking;

namespace kolra.ui.tutorial;

/// <summary>
/// Plays the tutorials of the <see cref="TutorialAsset"/> over the scene, one at a time. <see cref="StartTutorial"/>
/// makes the tutorial's dialog and instruction panel from its templates, reports the start and enters the step the
/// player last saved (or the first); each step (TutorialManager.Steps.cs) waits its start delay behind the touch lock,
/// shows its dialog or types its instruction and focuses the registered element that lists it, and is closed by the
/// dialog's hide, a tap on the instruction, presses of the focused button, its timer or game code. Closing reports
/// the step and enters the next one at once, on its game action or on <see cref="ProcessNextStep"/>; after the last
/// step, or on a skip button, the tutorial ends and is listed as finished in <see cref="UserTutorial"/>. Scene
/// handlers hook into the steps through their registered <see cref="TutorialStepHandler"/>s and the four events.
/// Delays, typing and zooms run on real time of the engine's clock.
/// </summary>
public sealed partial class TutorialManager : SingletonMono<TutorialManager>
{
    /// <summary>Swallows every touch while shown (during a step's start delay).</summary>
    public SceneObject? lockTouchMask;

    /// <summary>The overlay's root; the dialogs and instruction panels are made under it.</summary>
    public SceneObject? container;

    public UITutorialHand? hand;
    public UITutorialFocus? focus;
    public Button? skipButton;

    /// <summary>The developer's skip, shown while a tutorial plays in a profile that allows cheats and shows developer overlays.</summary>
    public CheatSkipButton? cheatSkipButton;

    public UITutorialInstruction? instruction;
    public UITutorialDialog? dialog;

    /// <summary>The tutorial being played, or none.</summary>
    public TutorialDetail? tutorial;

    /// <summary>The steps not yet entered, in order.</summary>
    public List<TutorialStep> tutorialSteps = new();

    /// <summary>The step being played; none between a closed step and the next.</summary>
    public TutorialStep? currentStep;

    /// <summary>Presses of the focused button still needed to close the current step.</summary>
    public int rewind;

    /// <summary>The ordinal of the current step in this run (1 for the first step started).</summary>
    public int stepCount;

    public readonly List<TutorialStepHandler> stepHandlers = new();
    public readonly List<UITutorialStepFocus> stepFocuses = new();

    private Button? _focusedButton;
    private Action? _onSkip;
    private Action? _onFocusedButton;
    private Action? _onWritingEnded;
    private Action? _onInstructionClicked;
    private Action? _onDialogHidden;

    public event Action<TutorialDetail> OnTutorialStart = static _ => { };
    public event Action<TutorialDetail> OnTutorialEnd = static _ => { };
    public event Action<TutorialStep> OnTutorialStepEnter = static _ => { };
    public event Action<TutorialStep> OnTutorialStepExit = static _ => { };

    /// <summary>The manager of the current world when one exists; never creates one.</summary>
    public static TutorialManager? Current => Existing;

    public bool IsTutorialPlaying => tutorial is not null;

    /// <summary>Set while the current step is entered again after a press that did not yet close it.</summary>
    public bool StepRewinding { get; private set; }

    /// <summary>The button of the current focus, whose presses close the step.</summary>
    public Button? FocusedButton => _focusedButton;

    public bool IsPlaying(int tutorialId) => tutorial is { } playing && playing.id == tutorialId;

    protected override void Awake()
    {
        base.Awake();
        container?.SetActive(false);
        if (skipButton is not null)
        {
            skipButton.Clicked += _onSkip ??= EndTutorial;
        }
    }

    protected override void OnDestroy()
    {
        if (skipButton is not null && _onSkip is not null)
        {
            skipButton.Clicked -= _onSkip;
        }
        StopListening();
    }

    /// <summary>
    /// Starts the tutorial at its saved step, played again, or at its first. While one plays, the same id changes
    /// nothing and another id is refused with an error; an id the asset does not hold, or a tutorial without steps,
    /// logs a warning and starts nothing.
    /// </summary>
    public void StartTutorial(int tutorialId)
    {
        if (tutorial is { } playing)
        {
            if (playing.id != tutorialId)
            {
                Log.Error($"TutorialManager: tutorial {tutorialId} was asked for while tutorial {playing.id} \"{playing.name}\" plays; it is ignored.");
            }
            return;
        }
        var asset = TutorialAsset.Ins;
        var steps = asset?.FindSteps(tutorialId) ?? [];
        if (asset?.FindTutorial(tutorialId) is not { } started || steps.Count == 0)
        {
            Log.Warning($"TutorialManager: there is no tutorial {tutorialId} with steps; nothing starts.");
            return;
        }
        tutorial = started;
        tutorialSteps = steps;
        MakeDialog(started);
        MakeInstruction(started);
        // The hand points over the panels just made, and the skip button stays on top of everything.
        hand?.Transform.SetAsLastSibling();
        skipButton?.Transform.SetAsLastSibling();
        stepCount = 0;
        skipButton?.SceneObject.SetActive(started.allowSkip);
        cheatSkipButton?.SceneObject.SetActive(GlobalConfig.CheatEnabled && GlobalConfig.DevOverlays);
        container?.SetActive(true);
        focus?.Hide();
        hand?.Hide();
        OnTutorialStart(started);
        TrackingManager.OnTutorialBegin(started.name);
        var saved = UserTutorial.Ins.GetCurrentStep(tutorialId);
        var resumeAt = tutorialSteps.FindIndex(step => step.id == saved);
        if (resumeAt > 0)
        {
            tutorialSteps.RemoveRange(0, resumeAt);
        }
        EnterNextStep();
    }

    /// <summary>Enters the next step when the tutorial of the id plays and waits between steps.</summary>
    public void ProcessNextStep(int tutorialId)
    {
        if (IsPlaying(tutorialId) && currentStep is null && tutorialSteps.Count > 0)
        {
            StopListening();
            EnterNextStep();
        }
    }

    /// <summary>
    /// Closes the current step: its exit is announced and reported, the focus and the hand go, and the next step is
    /// entered at once or, for a step without <see cref="TutorialStep.autoNextStep"/>, on its game action or on
    /// <see cref="ProcessNextStep"/>; after the last step the tutorial ends. Nothing happens while no step is open.
    /// </summary>
    public void CloseStep()
    {
        if (currentStep is not { } step || tutorial is not { } playing)
        {
            return;
        }
        StopStepRoutines();
        currentStep = null;
        OnTutorialStepExit(step);
        foreach (var handler in HandlersOf(step))
        {
            handler.onExit(step);
        }
        TrackingManager.OnTutorialStepCompleted(playing.name, stepCount);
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
            if (step.actionTrigger != -1)
            {
                ListenFor(step.actionTrigger);
            }
        }
    }

    /// <summary>
    /// Ends the tutorial now (the skip button, or game code): a step still waiting stops, the overlay's parts hide,
    /// the end is announced and the tutorial is listed as finished. The overlay's container stays shown.
    /// </summary>
    public void EndTutorial()
    {
        if (tutorial is not { } ended)
        {
            return;
        }
        StopStepRoutines();
        StopListening();
        lockTouchMask?.SetActive(false);
        instruction?.Hide();
        hand?.Hide();
        focus?.Hide();
        skipButton?.SceneObject.SetActive(false);
        cheatSkipButton?.SceneObject.SetActive(false);
        ReleaseFocusedButton();
        tutorial = null;
        currentStep = null;
        tutorialSteps = new();
        HideDialogs();
        OnTutorialEnd(ended);
        UserTutorial.Ins.OnTutorialEnd(ended.id);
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

    /// <summary>The tutorial's dialog from its template, hidden, its hide closing the step; without a template an error is logged.</summary>
    private void MakeDialog(TutorialDetail started)
    {
        if (dialog is not null)
        {
            World.Destroy(dialog.SceneObject);
            dialog = null;
        }
        if (started.defaultDialog is not { } template)
        {
            Log.Error($"TutorialManager: tutorial {started.id} \"{started.name}\" has no dialog template.");
            return;
        }
        dialog = Make<UITutorialDialog>(template);
        dialog?.SceneObject.SetActive(false);
        if (dialog is not null)
        {
            dialog.OnHide += _onDialogHidden ??= CloseStep;
        }
    }

    /// <summary>The tutorial's instruction panel from its template, hidden; without a template an error is logged and the steps run without it.</summary>
    private void MakeInstruction(TutorialDetail started)
    {
        if (instruction is not null)
        {
            World.Destroy(instruction.SceneObject);
            instruction = null;
        }
        if (started.defaultInstruction is not { } template)
        {
            Log.Error($"TutorialManager: tutorial {started.id} \"{started.name}\" has no instruction template; its steps run without the panel.");
            return;
        }
        instruction = Make<UITutorialInstruction>(template);
        if (instruction is not null)
        {
            instruction.Hide();
            instruction.OnWritingEnded += _onWritingEnded ??= OnWritingEnded;
            instruction.OnClicked += _onInstructionClicked ??= CloseStep;
        }
    }

    /// <summary>A copy of the template under the container with its widget; a template without one logs an error and leaves nothing.</summary>
    private T? Make<T>(SceneObject template) where T : Component
    {
        var made = World.Instantiate(template, (container ?? SceneObject).Transform);
        if (made.GetComponent<T>() is { } widget)
        {
            return widget;
        }
        Log.Error($"TutorialManager: the template \"{template.Name}\" has no {typeof(T).Name}.");
        World.Destroy(made);
        return null;
    }

    /// <summary>The instruction has finished typing: with a focused button only the button may close the step, and no tap hint shows.</summary>
    private void OnWritingEnded()
    {
        if (_focusedButton is not null)
        {
            instruction?.EnableClick(false);
            instruction?.ShowContinueText(false);
        }
    }

    private void NotifyStepEnter(TutorialStep step)
    {
        OnTutorialStepEnter(step);
        foreach (var handler in HandlersOf(step))
        {
            handler.onEnter(step);
        }
    }

    /// <summary>The registered handlers of the step's id, in registration order, as they stand now.</summary>
    private List<TutorialStepHandler> HandlersOf(TutorialStep step) => stepHandlers.FindAll(handler => handler.tutorialStep.stepId == step.id);
}
