using Engine;

namespace kolra.ui.tutorial;

/// <summary>A scene's tutorial handler: while its object is active its <see cref="stepHandlers"/> are registered with the tutorial manager.</summary>
public class TutorialHandler : Component
{
    public List<TutorialStepHandler> stepHandlers = new();

    protected override void OnEnable() => TutorialManager.Ins.RegisterHandlers(stepHandlers);

    protected override void OnDisable() => TutorialManager.Current?.UnregisterHandlers(stepHandlers);
}
