using game.effects.status.hero;
using game.units.heroes;

namespace game.effects.buffs.mob;

/// <summary>
/// Each activation slows the hero that last hit the mob with a lasting effect of the percentage, once per hero; a hero
/// that leaves play is forgotten, and removal ends every such effect.
/// </summary>
public abstract class MobHeroSlowingBuff : MobBuff
{
    private readonly Dictionary<HeroController, HeroStatusEffect> _slowedHeroes = new();

    protected MobHeroSlowingBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        IsUpgradable = true;
    }

    public IReadOnlyDictionary<HeroController, HeroStatusEffect> SlowedHeroes => _slowedHeroes;

    protected override void OnApply()
    {
        if (Owner.LastHitHero is not { } hero || _slowedHeroes.ContainsKey(hero))
        {
            return;
        }
        var effect = MakeEffect(PercentValue);
        hero.AddStatusEffect(effect);
        hero.onDeactived += left => _slowedHeroes.Remove(left);
        _slowedHeroes[hero] = effect;
    }

    protected override void OnRemove()
    {
        foreach (var (hero, effect) in _slowedHeroes.ToList())
        {
            hero.RemoveStatusEffect(effect);
        }
        _slowedHeroes.Clear();
    }

    /// <summary>The kind's lasting slow of the amount.</summary>
    protected abstract HeroStatusEffect MakeEffect(float amount);
}
