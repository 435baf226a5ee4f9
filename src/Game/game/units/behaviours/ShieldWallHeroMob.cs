using System.Numerics;
using game.effects.traps;
using game.units.mobs;

namespace game.units.behaviours;

/// <summary>
/// A hero mob whose skill turns it to its right-hand side and puts up shield walls <see cref="kWallOffset"/> units off,
/// each for <see cref="protectDuration"/> seconds; its model faces forward again when the skill ends.
/// </summary>
public abstract class ShieldWallHeroMob : BaseHeroMobBehaviour
{
    /// <summary>How far from the mob a wall stands.</summary>
    public const float kWallOffset = 0.65f;

    public CountdownSkill? bulletShield;
    public float protectDuration;

    /// <summary>The mob's right-hand side at the skill start.</summary>
    public Vector3 wallDirection;

    protected override bool Reusable => true;

    protected override void Clear() => wallDirection = default;

    public override void OnSkillStart()
    {
        wallDirection = Vector3.Cross(Controller.Transform.Forward, Vector3.UnitY);
        HeroMobFacing.Face(Controller, Controller.Transform.Position + wallDirection);
        base.OnSkillStart();
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        HeroMobFacing.Reset(Controller);
    }

    /// <summary>A wall from the pool at the position, turned to face <see cref="wallDirection"/> when that has a length, and its countdown started.</summary>
    protected void PutWall(Vector3 position)
    {
        if (SkillVisual.Take(bulletShield) is not { } wall)
        {
            return;
        }
        wall.Transform.Position = position;
        if (wallDirection.LengthSquared() > 1e-8f)
        {
            wall.Transform.LookAt(position + wallDirection);
        }
        wall.StartCountdown(protectDuration);
    }
}
