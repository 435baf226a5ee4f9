using game.effects.bullets;
using game.units.heroes;

namespace game.effects.buffs.hero;

/// <summary>
/// A hero buff that gives every skill missile the hero's behaviour creates an effect for its flight, from when the buff
/// applies until it is removed; a rune buff gives none while the hero carries an IgnorePassive effect.
/// </summary>
public abstract class HeroSkillMissleBuff : HeroBuff
{
    private Action<SkillMissle>? _onCreated;
    private BaseHeroBehaviour? _behaviour;

    protected HeroSkillMissleBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    /// <summary>The behaviour whose missiles the buff follows while it applies.</summary>
    protected BaseHeroBehaviour? Followed => _behaviour;

    protected override void OnApply()
    {
        _behaviour = Owner.Behaviour;
        _behaviour.onSkillMissleCreated += _onCreated ??= OnCreated;
    }

    protected override void OnRemove()
    {
        if (_behaviour is not null && _onCreated is not null)
        {
            _behaviour.onSkillMissleCreated -= _onCreated;
        }
        _behaviour = null;
    }

    /// <summary>Puts the kind's effect on the missile.</summary>
    protected abstract void Equip(SkillMissle missile);

    private void OnCreated(SkillMissle missile)
    {
        if (!PassiveSuppressed)
        {
            Equip(missile);
        }
    }
}
