using Engine;
using game.battle.board;
using game.battle.heroes;
using game.effects.bullets;
using game.effects.traps;

namespace game.units.heroes;

/// <summary>
/// What differs between heroes, asked by the hero controller: clips, whom the skill targets, what the skill does, and
/// what happens on placement, hits and kills. Every hook's base does the plain thing. Hero objects are pooled, so
/// per-life state belongs in <see cref="OnActivated"/> and is cleared in <see cref="OnSkillEnd"/> or on disable.
/// </summary>
public class BaseHeroBehaviour : Component
{
    /// <summary>What the board skill targets.</summary>
    public SkillTargetKind skillTarget = SkillTargetKind.NoTarget;

    /// <summary>What the skill targets when the hero walks as a hero mob.</summary>
    public SkillTargetKind mobSkillTarget = SkillTargetKind.NoTarget;

    /// <summary>Raised with every skill missile the hero launches, so that other components can decorate it.</summary>
    public HandlerList<SkillMissle> onSkillMissleCreated = new();

    /// <summary>Raised with every trap the hero lays, before it shows, so that other components can decorate it.</summary>
    public HandlerList<BaseTrap> onTrapCreated = new();

    private HeroController? _controller;
    [NonSerialized] private readonly List<MobController> _skillTargets = new(CharacterController.kUnitListRoom);

    /// <summary>The hero controller on the same object.</summary>
    public HeroController Controller => _controller ??= GetComponent<HeroController>()
        ?? throw new InvalidOperationException($"Behaviour {GetType().Name} on {SceneObject.Name} has no hero controller.");

    /// <summary>A copy of the hero's combat record.</summary>
    public HeroData Data => Controller.data;

    public CharacterController? Side => Controller.side;

    /// <summary>The hero fills mana.</summary>
    public virtual bool CanGainMana => true;

    /// <summary>Factor of the skill clip's speed.</summary>
    public virtual float SkillAnimSpeedFactor => 2;

    /// <summary>Index of the attack clip.</summary>
    public virtual int AttackAnimIndex => 1;

    /// <summary>Index of the skill clip.</summary>
    public virtual int SkillAnimIndex => 3;

    /// <summary>Seconds (at attack speed 1) before the hero returns to idle after an attack; 0 at once.</summary>
    public virtual float IdleReturnDelay => 0;

    /// <summary>The mobs of the current skill; the first is the main target.</summary>
    public virtual List<MobController> SkillTargetMobs => Controller.SkillTargetMobs;

    /// <summary>The heroes of the current skill.</summary>
    public virtual List<HeroController> SkillTargetHeroes => Controller.SkillTargetHeroes;

    public bool NameContains(string text) => Data.NameContains(text);

    /// <summary>Plays the hero's board skill sound on the local player's board.</summary>
    public void PlaySkillSound() => Controller.PlaySkillSound();

    public virtual void OnActivated()
    {
    }

    public virtual void OnRoundReset()
    {
    }

    public virtual void OnPlacedInSlot(ActorSlot slot)
    {
    }

    public virtual void OnLeftSlot(ActorSlot slot)
    {
    }

    /// <summary>The bullet of the hero's last normal attack.</summary>
    public virtual void OnAttackBullet(BaseBullet? bullet)
    {
    }

    /// <summary>The attack clip's hit frame of a hero without a target type.</summary>
    public virtual void OnUntargetedAttack()
    {
    }

    public virtual void OnHitMob(MobController mob)
    {
    }

    public virtual void OnAdditionShotHitMob(MobController mob)
    {
    }

    public virtual void OnKillMob(MobController mob)
    {
    }

    /// <summary>
    /// The controller's targetable target first, then up to count - 1 random other mobs of the attacked side; without
    /// one, up to count random mobs, but only when the side has at least two. The list is the behaviour's own, refilled
    /// on each call.
    /// </summary>
    public virtual List<MobController> FindSkillTargets(int count)
    {
        var targets = EmptiedSkillTargets();
        var attacked = Controller.AttackedSide;
        if (attacked is null)
        {
            return targets;
        }
        if (Controller.Target is { targetable: true } target)
        {
            targets.Add(target);
            if (count > 1)
            {
                attacked.AddRandomMobs(count - 1, target, targets);
            }
        }
        else if (attacked.Mobs.Count >= 2)
        {
            attacked.AddRandomMobs(count, null, targets);
        }
        return targets;
    }

    /// <summary>The behaviour's own list of skill targets, emptied, for <see cref="FindSkillTargets"/> to fill and return.</summary>
    protected List<MobController> EmptiedSkillTargets()
    {
        _skillTargets.Clear();
        return _skillTargets;
    }

    /// <summary>The heroes an allies skill targets; none in the base.</summary>
    public virtual List<HeroController> FindSkillAllies() => new();

    /// <summary>At every skill start, on the owner and every peer that replays it, before the skill clip plays.</summary>
    public virtual void OnSkillStart()
    {
    }

    /// <summary>A random road of the attacked side and a distance along it between 0.1 and 0.9 of its length; none without a side.</summary>
    public virtual void ChooseAimingPoint(out int splineIdx, out float tf)
    {
        (splineIdx, tf) = (-1, -1);
        Controller.AttackedSide?.RandomLanePoint(out splineIdx, out tf, 0.1f, 0.9f);
    }

    /// <summary>Performs the skill at the clip's skill event. True: the controller ends it after the clip; false: the behaviour calls <see cref="HeroController.EndSkill"/>.</summary>
    public virtual bool CastSkill() => true;

    /// <summary>Whenever the skill state resets (end, cancel, interrupt, the safety end): the next attack half an interval later.</summary>
    public virtual void OnSkillEnd() => Controller.DelayNextAttack(0.5f);

    /// <summary>The hero's model was attached to a hero mob: the mob's skill sound becomes the hero's mob skill sound.</summary>
    /// <summary>
    /// Has a hero mob body keep, disabled, a behaviour of the kind <see cref="SetupHeroMob"/> takes, so that the body's
    /// first hero mob of this hero makes none; it touches nothing else, on the body or on this hero.
    /// </summary>
    public virtual void KeepHeroMobBehaviour(HeroMobController body)
    {
    }

    public virtual void SetupHeroMob(HeroMobController heroMob) => heroMob.SkillSound = Controller.mobSkillSfx;

    /// <summary>Hands per-life state to the behaviour of a replacing hero of the same class.</summary>
    public virtual void CopyStateTo(BaseHeroBehaviour other)
    {
    }
}
