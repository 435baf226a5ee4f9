using System.Numerics;
using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.vavara;

/// <summary>
/// Vavara throws a road block onto her aiming point, turned along the road there; it holds a blocked mob for
/// <see cref="impactTime"/> seconds and lasts <see cref="lifeTime"/>, both times the skill power factor. Her hero mob
/// turns invisible for a while and leaves a still clone that breaks after a few hits.
/// </summary>
public sealed class Vavara : BaseHeroBehaviour
{
    public const float kScaleTime = 0.3f;

    public BlockRoadBullet? blockBullet;

    /// <summary>Seconds the block holds a mob, before the skill power factor.</summary>
    public float impactTime = 1;

    /// <summary>Seconds the block lasts, by level, before the skill power factor.</summary>
    public ValueGrowable lifeTime = new(4, 0.5f);

    public Vector3 scaleBlock = Vector3.One;

    /// <summary>Seconds the hero mob stays invisible.</summary>
    public float timeInvisible = 2;

    /// <summary>Hits the hero mob's clone survives at hero-mob level 1.</summary>
    public int hitCount = 1;

    public SceneObject? invisibleVFX;
    public SceneObject? hideVFX;

    /// <summary>The model shown while the hero mob is invisible.</summary>
    public SceneObject? inviAnimator;

    public override void OnActivated()
    {
        base.OnActivated();
        inviAnimator?.SetActive(false);
    }

    public override bool CastSkill()
    {
        var factor = Data.skillMultiplier;
        var life = lifeTime.ValueAt(Data.Level);
        var point = Controller.AimingPoint;
        if (Controller.AttackedSide is { } board && point.splineIdx >= 0 && point.splineIdx < board.splines.Length
            && SkillVisual.Take(blockBullet) is { } block)
        {
            var target = board.SplinePose(point.splineIdx, point.tf, out var tangent);
            var direction = Vector3.TransformNormal(tangent, board.splines[point.splineIdx].Transform.LocalToWorld);
            var rotation = Transform.LookRotation(direction, Vector3.UnitY) ?? Quaternion.Identity;
            block.Transform.Position = Controller.GunPoint.Position;
            block.Transform.LocalScale = Vector3.One;
            block.Rotation = rotation;
            block.HoldTime = factor * impactTime;
            block.DisplayScale = scaleBlock;
            block.LaunchAndDrop(Controller, target, default, scaleBlock, rotation, kScaleTime, factor * life);
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<VavaraMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<VavaraMob>();
        twin.timeInvisible = timeInvisible;
        twin.invisibleVFX = invisibleVFX;
        twin.hideVFX = hideVFX;
        twin.inviAnimator = inviAnimator;
        twin.hitCount = hitCount + heroMob.Data.level - 1;
    }
}
