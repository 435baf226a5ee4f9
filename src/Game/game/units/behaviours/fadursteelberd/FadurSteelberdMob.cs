using Engine;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.fadursteelberd;

/// <summary>
/// FadurSteelberd as a hero mob: it walks on while it casts; at the cast point it becomes immune for
/// <see cref="immuneDuration"/> seconds with its shield shown and gains no mana meanwhile; the skill ends with the immunity.
/// </summary>
public sealed class FadurSteelberdMob : BaseHeroMobBehaviour
{
    public float immuneDuration;
    public ParticleEffect? vfxSkill;
    public SceneObject? shieldObj;
    public bool isShielded;

    // Run when the skill's immunity ends, made with the behaviour.
    private readonly Action _onImmunityEnd;

    public FadurSteelberdMob() => _onImmunityEnd = OnImmunityEnd;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => 4;

    public override bool CanGainMana => !isShielded;

    public override void OnSpawn()
    {
        base.OnSpawn();
        isShielded = false;
        vfxSkill?.Stop();
        shieldObj?.SetActive(false);
    }

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        Controller.ResumePath();
    }

    public override bool EndSkillAtCastPoint()
    {
        var immunity = MobImmuneEffect.Take(immuneDuration);
        immunity.hideVfx = true;
        immunity.onRemoved = _onImmunityEnd;
        Controller.AddStatusEffect(immunity);
        if (!immunity.IsValid)
        {
            return true;
        }
        vfxSkill?.Play();
        shieldObj?.SetActive(true);
        isShielded = true;
        return false;
    }

    public override void OnSkillEnd()
    {
        base.OnSkillEnd();
        isShielded = false;
        shieldObj?.SetActive(false);
    }

    private void OnImmunityEnd()
    {
        vfxSkill?.Stop();
        Controller.EndSkill();
    }
}
