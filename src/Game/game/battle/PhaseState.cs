namespace game.battle;

/// <summary>
/// One phase of the main scene. The phase manager makes one instance per concrete class, keeps it for the scene's
/// life and passes it frames, ticks and world touches while it is current and <see cref="active"/>.
/// </summary>
public abstract class PhaseState
{
    /// <summary>Set between the start and the end of a touch on the world while this phase is current.</summary>
    public bool touching;

    /// <summary>Per-frame, tick and touch events reach the phase only while this is set.</summary>
    public bool active = true;

    protected PhaseState()
    {
    }

    protected PhaseState(PhaseManager phaseManager)
    {
        Attach(phaseManager);
    }

    public PhaseManager? PhaseManager { get; private set; }

    public GameManager? GameManager { get; private set; }

    public abstract PhaseId Id { get; }

    public virtual void OnEnter(object[] args)
    {
    }

    /// <summary>Overrides clean up and then call the base.</summary>
    public virtual void OnExit()
    {
    }

    public virtual void OnFrame()
    {
    }

    public virtual void OnTick()
    {
    }

    public virtual void OnTouchBegan() => touching = true;

    public virtual void OnTouchEnded() => touching = false;

    internal void Attach(PhaseManager phaseManager)
    {
        PhaseManager = phaseManager;
        GameManager = phaseManager.GameManager;
    }
}
