using Engine;
using game.effects.buffs.mob;
using game.units.mobs;

namespace game.units.behaviours.x;

/// <summary>X as a hero mob: its skill dives it out of reach (untargetable, its diving model shown) and slows it for <see cref="diveDuration"/> seconds; clearing its buffs surfaces it at once.</summary>
public sealed class XMob : BaseHeroMobBehaviour
{
    public float diveDuration;
    public float speedReduce;
    public SceneObject? diveVfx;
    public SceneObject? divingPyke;
    public float diveUntil;
    public bool diving;
    public MobSpeedDownBuff? speedBuff;

    // The dives' slows once taken off, for later dives.
    [NonSerialized] private readonly SpareMobBuffs<MobSpeedDownBuff> _spares = new(static percent => new MobSpeedDownBuff(percent));

    protected override bool Reusable => true;

    /// <summary>The dive's buff and the diving model and ripple of the spawn's model are let go.</summary>
    protected override void Clear()
    {
        diving = false;
        diveUntil = 0;
        speedBuff = null;
        diveVfx = null;
        divingPyke = null;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        diving = false;
        divingPyke?.SetActive(false);
        diveVfx?.SetActive(false);
    }

    public override void OnSkillStart()
    {
        speedBuff = _spares.Take(speedReduce);
        diveUntil = Time.Now + diveDuration;
        Controller.ResetMana();
        Controller.AddBuff(speedBuff);
        Dive();
        PlaySkillSound();
    }

    /// <summary>Untargetable, the hero model hidden and the diving model and its ripple shown.</summary>
    private void Dive()
    {
        diving = true;
        Controller.SetTargetable(false);
        Controller.Skins?.SetVisible(false);
        divingPyke?.SetActive(true);
        diveVfx?.SetActive(true);
    }

    /// <summary>Targetable, the hero model shown and the diving model and its ripple hidden.</summary>
    private void Surface()
    {
        diving = false;
        Controller.SetTargetable(true);
        Controller.Skins?.SetVisible(true);
        divingPyke?.SetActive(false);
        diveVfx?.SetActive(false);
    }

    public override void OnBuffsCleared()
    {
        base.OnBuffsCleared();
        RemoveBuff();
        if (diving)
        {
            Controller.EndSkill();
            Surface();
        }
    }

    public override void OnDespawn()
    {
        base.OnDespawn();
        RemoveBuff();
        Surface();
    }

    protected override void Update()
    {
        if (diving && Time.Now > diveUntil)
        {
            RemoveBuff();
            Controller.EndSkill();
            Surface();
        }
    }

    private void RemoveBuff()
    {
        if (speedBuff is not null)
        {
            Controller.RemoveBuff(speedBuff);
            _spares.Return(speedBuff);
            speedBuff = null;
        }
    }
}
