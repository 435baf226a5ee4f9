using Engine;

namespace game.heroes.gear;

/// <summary>
/// What one equipment piece adds to an in-match hero: fractions of attack, ability power (spell power), hit points
/// (heal), armour and magic resist, attack speed, critical damage and mana regeneration. In-match heroes read the
/// held copies, filled once by <see cref="InitProtected"/>.
/// </summary>
public sealed class EquipmentConfig : DataAsset
{
    public float attackDamage;
    public float attackSpeed;
    public float spellPower;
    public float mana;
    public float critDamage;
    public float heal;
    public float armor;
    public float magicResistance;

    private bool _protectedFilled;

    public float protectedAttackDamage { get; private set; }
    public float protectedAttackSpeed { get; private set; }
    public float protectedSpellPower { get; private set; }
    public float protectedMana { get; private set; }
    public float protectedCritDamage { get; private set; }
    public float protectedHeal { get; private set; }
    public float protectedArmor { get; private set; }
    public float protectedMagicResist { get; private set; }

    /// <summary>Fills the held copies once; later calls change nothing.</summary>
    public void InitProtected()
    {
        if (_protectedFilled)
        {
            return;
        }
        _protectedFilled = true;
        protectedAttackDamage = attackDamage;
        protectedAttackSpeed = attackSpeed;
        protectedSpellPower = spellPower;
        protectedMana = mana;
        protectedCritDamage = critDamage;
        protectedHeal = heal;
        protectedArmor = armor;
        protectedMagicResist = magicResistance;
    }
}
