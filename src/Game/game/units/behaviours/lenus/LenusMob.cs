using Engine;
using game.effects.status.mob;

namespace game.units.behaviours.lenus;

/// <summary>
/// Lenus as a hero mob: his skill, cast at once without a clip, cleanses him of every harmful effect and mark under a
/// lasting shield mark and regenerates a share of his maximum hit points; no mana is gained until the regeneration ends.
/// </summary>
public sealed class LenusMob : ManaPausingHeroMob
{
    public float regenDuration;
    public float regenHealPercent;
    public SceneObject? resolveVfx;

    private readonly Action _onRegenRemoved;
    private MobHealRegenEffect? _regen;
    private int _regenUse;

    /// <summary>The regeneration's removal is made with the behaviour rather than at each cast.</summary>
    public LenusMob() => _onRegenRemoved = OnRegenRemoved;

    /// <summary>The regeneration of the last cast of the current spawn, until it goes back to the world's spares.</summary>
    public MobHealRegenEffect? RegenEffect => _regen is { } regen && regen.Use == _regenUse ? regen : null;

    protected override bool Reusable => true;

    public override int SkillAnimIndex => -1;

    protected override void Clear() => _regen = null;

    public override void OnDespawn()
    {
        base.OnDespawn();
        resolveVfx?.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        var regen = MobHealRegenEffect.Take(regenHealPercent, regenDuration);
        regen.hideVfx = true;
        regen.onRemoved = _onRegenRemoved;
        _regen = regen;
        _regenUse = regen.Use;
        Controller.AddStatusEffect(regen);
        MayGainMana = false;
        Controller.AddStatusEffect(MobShieldMarkEffect.Take(Controller, 0));
        resolveVfx?.SetActive(true);
        PlaySkillSound();
        return true;
    }

    private void OnRegenRemoved() => MayGainMana = true;
}
