using Engine;

namespace kolra;

/// <summary>One step of the boot: the loader runs <see cref="OnStep"/>, the step calls <see cref="Complete"/> when done.</summary>
public abstract class BootStep : Component
{
    /// <summary>What the loader does when this step completes.</summary>
    public Action onCompleteAction = static () => { };

    public event Action OnCompleted = static () => { };

    public abstract void OnStep();

    public void Complete()
    {
        onCompleteAction();
        OnCompleted();
    }

    public override string ToString() => GetType().Name;
}
