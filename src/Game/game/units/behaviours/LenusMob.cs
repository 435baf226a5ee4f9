using Engine;

/// <summary>
/// Lenus as a hero mob: his skill, cast at once without a clip, cleanses him of every harmful effect and mark under a
/// lasting shield mark and regenerates a share of his maximum hit points; no mana is gained until the regeneration ends.
/// </summary>
public sealed class LenusMob : BaseHeroMobBehaviour
{
    public float regenDuration;
    public float regenHealPercent;
    public SceneObject? resolveVfx;

    private bool _mayGainMana = true;

    /// <summary>The regeneration of the last cast.</summary>
    public MobHealRegenEffect? RegenEffect { get; private set; }

    public override int SkillAnimIndex => -1;

    public override bool CanGainMana => _mayGainMana;

    public override void OnSpawn()
    {
        base.OnSpawn();
        _mayGainMana = true;
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        resolveVfx?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        var regen = new MobHealRegenEffect(regenHealPercent, regenDuration) { hideVfx = true };
        var removed = regen.onRemoved;
        regen.onRemoved = () =>
        {
            removed();
            _mayGainMana = true;
        };
        RegenEffect = regen;
        Controller.AddStatusEffect(regen);
        _mayGainMana = false;
        Controller.AddStatusEffect(new MobShieldMarkEffect(Controller, 0));
        resolveVfx?.SetActive(true);
        PlaySkillSound();
        return true;
    }
}
