using System.Numerics;
using Engine;

/// <summary>
/// The touch of one object: raises touch began, touch moved (with the touch's world translation delta) and touch ended
/// while enabled. The board's input feeds it the touches that picked the object.
/// </summary>
public sealed class TouchHandler : Component
{
    public event Action onTouchBegan = static () => { };
    public event Action<Vector3> onTouchMoved = static _ => { };
    public event Action onTouchEnded = static () => { };

    public void Begin()
    {
        if (Enabled)
        {
            onTouchBegan();
        }
    }

    public void Move(Vector3 worldDelta)
    {
        if (Enabled)
        {
            onTouchMoved(worldDelta);
        }
    }

    public void End()
    {
        if (Enabled)
        {
            onTouchEnded();
        }
    }
}
