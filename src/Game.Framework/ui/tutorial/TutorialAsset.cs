namespace kolra.ui.tutorial;

/// <summary>
/// The tutorials of the game, delivered as the data asset Data/TutorialAsset: the tutorials and, in one list, the
/// steps of all of them; a tutorial's steps are those that name its id, in list order.
/// </summary>
public sealed class TutorialAsset : SingletonScriptObject<TutorialAsset>
{
    public List<TutorialDetail> tutorials = new();
    public List<TutorialStep> steps = new();

    public TutorialDetail? FindTutorial(int tutorialId) => tutorials.Find(tutorial => tutorial.id == tutorialId);

    public List<TutorialStep> FindSteps(int tutorialId) => steps.FindAll(step => step.tutorialId == tutorialId);

    public TutorialStep? FindStep(int stepId) => steps.Find(step => step.id == stepId);

    /// <summary>The first tutorial that needs the given one finished first.</summary>
    public TutorialDetail? FindTutorialDependOn(int tutorialId) => tutorials.Find(tutorial => tutorial.dependOnTutorial == tutorialId);
}
