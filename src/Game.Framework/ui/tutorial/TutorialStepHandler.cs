namespace kolra.ui.tutorial;

/// <summary>What a scene does when a tutorial step is entered and closed; only the step id of <see cref="tutorialStep"/> is matched.</summary>
public sealed class TutorialStepHandler
{
    public TutorialStepId tutorialStep;
    public Action<TutorialStep> onEnter = static _ => { };
    public Action<TutorialStep> onExit = static _ => { };
}
