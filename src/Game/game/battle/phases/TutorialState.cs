/// <summary>The in-game tutorial match.</summary>
public sealed class TutorialState : PhaseState
{
    public override PhaseId Id => PhaseId.Tutorial;
}
