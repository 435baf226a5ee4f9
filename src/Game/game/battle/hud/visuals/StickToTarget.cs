using System.Numerics;
using Engine;

namespace game.battle.hud.visuals;

/// <summary>Follows a target each frame: at its world position, or keeping the local offset it had at creation.</summary>
public sealed class StickToTarget : Component
{
    public Transform? target;
    public bool followWithOffset;

    private Vector3 _offset;

    protected override void Start()
    {
        if (target is not null)
        {
            _offset = target.LocalPosition - Transform.LocalPosition;
        }
    }

    protected override void Update()
    {
        if (target is null)
        {
            return;
        }
        if (followWithOffset)
        {
            Transform.LocalPosition = target.LocalPosition - _offset;
        }
        else
        {
            Transform.Position = target.Position;
        }
    }
}
