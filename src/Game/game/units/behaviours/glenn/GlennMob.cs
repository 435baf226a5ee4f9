using System.Numerics;
using game.effects.traps;
using game.units.mobs;

namespace game.units.behaviours.glenn;

/// <summary>Glenn as a hero mob: its skill turns it to its right and raises a shield wall there, 0.65 units off, for <see cref="protectDuration"/> seconds; each peer raises its own.</summary>
public sealed class GlennMob : BaseHeroMobBehaviour
{
    /// <summary>Distance of the wall from the hero mob.</summary>
    public const float kWallOffset = 0.65f;

    public CountdownSkill? bulletShield;
    public float protectDuration;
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

    public override bool EndSkillAtCastPoint()
    {
        if (SkillVisual.Take(bulletShield) is { } wall)
        {
            var position = Controller.Transform.Position + wallDirection * kWallOffset;
            wall.Transform.Position = position;
            wall.Transform.LookAt(position + wallDirection);
            wall.StartCountdown(protectDuration);
        }
        PlaySkillSound();
        return true;
    }
}
