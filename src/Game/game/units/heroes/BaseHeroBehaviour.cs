using Engine;

/// <summary>What differs between heroes, asked by the hero controller; every hook's base does the plain thing.</summary>
public class BaseHeroBehaviour : Component
{
    /// <summary>The hero fills mana.</summary>
    public virtual bool CanGainMana => true;

    /// <summary>Factor of the skill clip's speed.</summary>
    public virtual float SkillAnimSpeedFactor => 2;

    /// <summary>Index of the attack clip.</summary>
    public virtual int AttackAnimIndex => 1;

    /// <summary>Seconds (at attack speed 1) before the hero returns to idle after an attack; 0 at once.</summary>
    public virtual float IdleReturnDelay => 0;

    public virtual void OnActivated()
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

    public virtual void OnRoundReset()
    {
    }
}
