using Engine;

namespace game.battle.hud.visuals;

/// <summary>Keeps its object on the ground: each frame a world height other than 0 becomes 0.</summary>
public sealed class StickToGround : Component
{
    protected override void Update()
    {
        var position = Transform.Position;
        if (position.Y != 0)
        {
            Transform.Position = position with { Y = 0 };
        }
    }
}
