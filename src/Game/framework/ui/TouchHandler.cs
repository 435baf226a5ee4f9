using System.Numerics;
using Engine;

/// <summary>
/// The touch of one object: raises touch began, touch moved (with the touch's world translation delta) and touch ended
/// while enabled. The board's input feeds it the touches that picked the object.
/// </summary>
public sealed class TouchHandler : Component
{
    // Handler lists, so that switching a hero's touch on and off allocates nothing once grown.
    public HandlerList onTouchBegan = new();
    public HandlerList<Vector3> onTouchMoved = new();
    public HandlerList onTouchEnded = new();

    public void Begin()
    {
        if (Enabled)
        {
            onTouchBegan.Invoke();
        }
    }

    public void Move(Vector3 worldDelta)
    {
        if (Enabled)
        {
            onTouchMoved.Invoke(worldDelta);
        }
    }

    public void End()
    {
        if (Enabled)
        {
            onTouchEnded.Invoke();
        }
    }
}
