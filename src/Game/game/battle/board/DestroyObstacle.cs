using Engine;
using kolra;

namespace game.battle.board;

/// <summary>Lets the unit it sits on break obstacles: on every tick, each open obstacle whose collider is inside its box closes.</summary>
public sealed class DestroyObstacle : Component
{
    public TickInterval? tick;
    public BoxCollider? boxCollider;

    /// <summary>The layers of the colliders it breaks.</summary>
    public int hitLayer = Physics.AllLayers;

    private readonly List<Collider> _inBox = new();

    protected override void Awake()
    {
        tick ??= GetComponent<TickInterval>() ?? AddComponent<TickInterval>();
        boxCollider ??= GetComponent<BoxCollider>();
        if (boxCollider is null)
        {
            Log.Error($"{nameof(DestroyObstacle)} on {Name} has no box collider; it breaks nothing.");
        }
        tick.onTick += CheckHits;
    }

    /// <summary>Colliders of other objects than obstacles, and obstacles already closed, are left alone.</summary>
    public void CheckHits()
    {
        if (boxCollider is null)
        {
            return;
        }
        var center = Transform.Position + boxCollider.center;
        foreach (var collider in Physics.OverlapBox(center, boxCollider.size * 0.5f, Transform.Rotation, _inBox, hitLayer))
        {
            if (collider.GetComponent<Obstacle>() is { IsOpen: true } obstacle)
            {
                obstacle.Close();
            }
        }
    }
}
