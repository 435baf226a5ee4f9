using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// An element (or any object) that tutorial steps focus: while its object is active it is registered with the
/// tutorial manager, which puts the focus frame (and the hand) on it during the steps it lists and counts presses of
/// its button. An object without a rectangle is framed at its screen point with <see cref="size"/>.
/// </summary>
public sealed class UITutorialStepFocus : Component
{
    public Button? button;

    /// <summary>The frame's size in pixels for an object without a rectangle.</summary>
    public Vector2 size;

    public List<TutorialStepId> tutorialStepIds = new();

    private HashSet<int>? _stepIds;

    public event Action<UITutorialStepFocus> OnDestroyed = static _ => { };

    /// <summary>The step ids of <see cref="tutorialStepIds"/>, taken on first use.</summary>
    public IReadOnlySet<int> StepIds => _stepIds ??= tutorialStepIds.Select(step => step.stepId).ToHashSet();

    public RectTransform? Rect => GetComponent<RectTransform>();

    protected override void OnEnable() => TutorialManager.Ins.RegisterStepFocus(this);

    protected override void OnDisable() => TutorialManager.Current?.UnregisterStepFocus(this);

    protected override void OnDestroy() => OnDestroyed(this);
}
