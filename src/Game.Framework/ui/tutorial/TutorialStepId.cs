namespace kolra.ui.tutorial;

/// <summary>A step of a tutorial: the tutorial's id and the step's id, which is unique across all tutorials.</summary>
public struct TutorialStepId
{
    public int tutorialId;
    public int stepId;

    public TutorialStepId(int tutorialId, int stepId)
    {
        this.tutorialId = tutorialId;
        this.stepId = stepId;
    }
}
