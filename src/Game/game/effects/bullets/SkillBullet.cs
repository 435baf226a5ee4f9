using System.Numerics;
using Engine;
using game.effects.status;
using game.units;
using game.units.heroes;

namespace game.effects.bullets;

/// <summary>
/// A simple skill bullet: it flies along the line from the hero that fired it to its target and, when the target's own
/// collider comes within one frame's travel, hands the mob to its <see cref="SkillEffect"/> (unless the mob is
/// immune), shows its impact there and switches itself off. A target that leaves play switches it off at once.
/// </summary>
public class SkillBullet : Component, ICombatTicker
{
    public BaseHeroBehaviour? origin;
    public bool hideDisplayOnHit;
    public SkillArgs args;
    public bool flying;
    public bool hasHit;
    public MobController? target;
    public float speed;

    /// <summary>Layers whose colliders the bullet tests; layer 8 by default.</summary>
    public int layerMask = 256;
    public SkillEffect? effect;

    /// <summary>Shown at the point of impact.</summary>
    public SceneObject? sampleImpact;

    /// <summary>Shown while the bullet flies.</summary>
    public SceneObject? sampleDisplay;

    bool ICombatTicker.Ticking => IsActiveAndEnabled && flying;

    public void SetArgs(HeroController? hero, float value1, bool flag, float value2) => args = new SkillArgs(hero, value1, value2, flag);

    public virtual void Fire(BaseHeroBehaviour? origin, MobController target, float speed, bool hideDisplayOnHit)
    {
        this.origin = origin;
        this.target = target;
        this.speed = speed;
        this.hideDisplayOnHit = hideDisplayOnHit;
        hasHit = false;
        sampleDisplay?.SetActive(true);
        flying = true;
        World.Require().GetOrAddSystem<CombatUpdateSystem>().Add(this, CombatStage.Bullets);
    }

    void ICombatTicker.Tick()
    {
        if (target is null || !target.active)
        {
            SceneObject.SetActive(false);
            return;
        }
        var step = speed * Time.DeltaTime;
        var from = origin?.Transform.Position ?? Transform.Position;
        var rotation = Transform.LookRotation(target.Transform.Position - from, Vector3.UnitY) ?? Transform.Rotation;
        Transform.SetPositionAndRotation(Transform.Position + Vector3.Transform(-Vector3.UnitZ, rotation) * step, rotation);
        if (Physics.FirstOverlapSphere(Transform.Position, step, target.SceneObject, null, layerMask) is { } hit)
        {
            if (!target.HasEffect(StatusEffectType.Immuneable))
            {
                effect?.Apply(target, args);
            }
            if (hideDisplayOnHit)
            {
                sampleDisplay?.SetActive(false);
            }
            if (sampleImpact is not null)
            {
                sampleImpact.Transform.Position = Physics.ClosestPoint(Transform.Position, hit);
                sampleImpact.SetActive(true);
            }
            hasHit = true;
        }
        if (hasHit)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void OnDisable() => flying = false;
}
