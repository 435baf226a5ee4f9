using Engine;
using game.effects.buffs.mob;
using game.effects.status.mob;
using game.units.mobs;

namespace game.units.behaviours.fangorn;

/// <summary>
/// Fangorn as a hero mob: its skill shows the leaf storm, reduces the damage it takes for <see cref="skillDuration"/>
/// seconds and heals a share of its missing hit points over that time; no mana is gained until the heal ends.
/// </summary>
public sealed class FangornMob : BaseHeroMobBehaviour
{
    public ParticleEffect? vfxLeafStorm;
    public float damageReducePercent;
    public float regenPercent;
    public float skillDuration;
    public bool canGainMana = true;
    public MobDamageReduceBuff? damageReduceBuff;

    // Run when the skill's heal ends, made with the behaviour.
    private readonly Action _onRegenEnd;

    // The reductions of the casts whose time runs, oldest first; each cast's delayed call takes the oldest off.
    [NonSerialized] private readonly Queue<MobDamageReduceBuff> _reductions = new(kReductionsRoom);

    // The reductions taken off, kept for later casts.
    [NonSerialized] private readonly SpareMobBuffs<MobDamageReduceBuff> _spares = new(static percent => new MobDamageReduceBuff(percent));
    private readonly Action _removeOldestReduction;

    private const int kReductionsRoom = 2;

    public FangornMob()
    {
        _removeOldestReduction = RemoveOldestReduction;
        _onRegenEnd = OnRegenEnd;
    }

    protected override bool Reusable => true;

    public override bool CanGainMana => canGainMana;

    public override void OnSpawn()
    {
        base.OnSpawn();
        canGainMana = true;
    }

    protected override void Clear()
    {
        damageReduceBuff = null;
        foreach (var reduction in _reductions)
        {
            _spares.Return(reduction);
        }
        _reductions.Clear();
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        vfxLeafStorm?.SceneObject.SetActive(false);
    }

    public override bool EndSkillAtCastPoint()
    {
        canGainMana = false;
        var buff = damageReduceBuff = _spares.Take(damageReducePercent);
        Controller.AddBuff(buff);
        _reductions.Enqueue(buff);
        Executor.RunAfterDelay(skillDuration, _removeOldestReduction);
        var heal = (int)Math.Round(regenPercent * Controller.MissingHp, MidpointRounding.ToEven);
        var regen = MobHealRegenEffect.Take(heal, skillDuration);
        regen.hideVfx = true;
        regen.onRemoved = _onRegenEnd;
        Controller.AddStatusEffect(regen);
        if (!regen.IsValid)
        {
            canGainMana = true;
        }
        else
        {
            vfxLeafStorm?.SceneObject.SetActive(true);
            vfxLeafStorm?.Play();
        }
        PlaySkillSound();
        return true;
    }

    private void RemoveOldestReduction()
    {
        if (_reductions.TryDequeue(out var oldest))
        {
            Controller.RemoveBuff(oldest);
            _spares.Return(oldest);
        }
    }

    private void OnRegenEnd()
    {
        canGainMana = true;
        vfxLeafStorm?.SceneObject.SetActive(false);
    }
}
