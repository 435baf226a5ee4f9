using Engine;
using Engine.UI;

namespace kolra;

/// <summary>
/// A UI element that tutorial steps focus: while its object is active it is registered with the tutorial manager,
/// which puts the focus mask (and the hand) on it during the steps it lists and counts presses of its button.
/// </summary>
public sealed class UITutorialStepFocus : Component
{
    public Button? button;
    public List<TutorialStepId> tutorialStepIds = new();

    public bool Lists(int stepId) => tutorialStepIds.Exists(step => step.stepId == stepId);

    public RectTransform? Rect => GetComponent<RectTransform>();

    protected override void OnEnable() => TutorialManager.Ins.RegisterStepFocus(this);

    protected override void OnDisable() => TutorialManager.Current?.UnregisterStepFocus(this);
}
