using game.battle.heroes;
using game.units;
using game.units.heroes;
using kolra.util;

namespace game.effects.synergy;

/// <summary>
/// One class or origin synergy of a side: the tier its card count activates, and the buff groups that tier put on
/// units (deck cards, board heroes, mobs), kept per unit by its kind and key. Hero and mob effects reach the units
/// their <c>ally</c> flag names: with it set, heroes of the owner's side and mobs walking the other board (the owner's
/// hero mobs); without it, heroes of the other side and mobs on the owner's own board.
/// </summary>
public sealed class SynergyEffectTracker
{
    private readonly Dictionary<(UnitType Kind, int Key), List<ISynergyBuffGroup>> _groups = new();
    private readonly Stack<List<ISynergyBuffGroup>> _spareGroupLists = new();

    // Mob groups taken off their mobs under the active tier, renewed on later mobs.
    private readonly List<MobSynergyBuffGroup> _spareMobGroups = new();

    // Each tier's effects per unit kind and ally flag, picked once per match and kept while tiers change, with room for
    // every pair of every tier.
    private readonly Dictionary<(SynergyEffectDetails Tier, UnitType Kind, bool? Ally), List<SynergyEffectDetail>?> _effects;

    // Deck effects without an ally flag, hero and mob effects with each of the two.
    private const int kPickedPairs = 5;

    public SynergyEffectTracker(bool isMaster, SynergyEffectConfig config, bool isOrigin = false)
    {
        IsMaster = isMaster;
        Config = config;
        IsOrigin = isOrigin;
        _effects = new(kPickedPairs * config.details.Count);
    }

    /// <summary>The owning side is the local player's (its <c>isMC</c> flag).</summary>
    public bool IsMaster { get; }

    public SynergyEffectConfig Config { get; }

    public bool IsOrigin { get; }

    public int Count { get; private set; }

    /// <summary>The tier in force, or none.</summary>
    public SynergyEffectDetails? ActiveTier { get; private set; }

    /// <summary>The number of units holding buffs of this tracker.</summary>
    public int UnitsWithEffects => _groups.Count;

    /// <summary>The active tier becomes the last tier, in list order, whose needed count is at most the count.</summary>
    public void SetCount(int count)
    {
        Count = count;
        ActiveTier = LastTierWithin(Config.details, count);
        _spareMobGroups.Clear();
    }

    /// <summary>The active tier's deck effects become attribute buffs on the card.</summary>
    public void ApplyTo(IngameHero card)
    {
        if (Effects(UnitType.Deck, ally: null) is { } effects)
        {
            Keep(card, new DeckHeroSynergyBuffGroup(card, effects));
        }
    }

    /// <summary>The active tier's hero effects for the hero's side (ally or not) become buffs on the hero.</summary>
    public void ApplyToHero(HeroController hero)
    {
        if (Effects(UnitType.Hero, ally: hero.isLocal == IsMaster) is { } effects)
        {
            Keep(hero, new HeroSynergyBuffGroup(hero, effects, Config.conditions));
        }
    }

    /// <summary>The active tier's mob effects for the board the mob walks (ally on the other board) become buffs on the mob.</summary>
    public void ApplyToMob(MobController mob)
    {
        if (Effects(UnitType.Mob, ally: mob.isLocal != IsMaster) is { } effects)
        {
            Keep(mob, RenewedMobGroup(mob, effects) ?? new MobSynergyBuffGroup(mob, effects, Config.conditions));
        }
    }

    /// <summary>Removes every buff this tracker put on the unit; a unit without any is left alone.</summary>
    public void EndEffectsFor(IBuffUnit unit)
    {
        if (!_groups.Remove((unit.UnitType, unit.UnitId), out var groups))
        {
            return;
        }
        foreach (var group in groups)
        {
            group.Remove();
            if (group is MobSynergyBuffGroup mobGroup)
            {
                _spareMobGroups.Add(mobGroup);
            }
        }
        groups.Clear();
        _spareGroupLists.Push(groups);
    }

    /// <summary>The synergy's name and the cards its active tier needs, or a dash without one.</summary>
    public override string ToString() => $"{Config.Name}: {ActiveTier?.activeCount.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"}";

    /// <summary>The active tier's effects for the unit kind (and, when given, the ally flag); none when there are none.</summary>
    private List<SynergyEffectDetail>? Effects(UnitType unitType, bool? ally)
    {
        if (ActiveTier is not { } tier)
        {
            return null;
        }
        if (!_effects.TryGetValue((tier, unitType, ally), out var picked))
        {
            picked = Pick(tier, unitType, ally);
            _effects[(tier, unitType, ally)] = picked;
        }
        return picked;
    }

    /// <summary>The last tier, in list order, whose needed count is at most the count; none when there is none.</summary>
    private static SynergyEffectDetails? LastTierWithin(List<SynergyEffectDetails> tiers, int count)
    {
        for (var i = tiers.Count - 1; i >= 0; i--)
        {
            if (tiers[i].activeCount <= count)
            {
                return tiers[i];
            }
        }
        return null;
    }

    private static List<SynergyEffectDetail>? Pick(SynergyEffectDetails tier, UnitType unitType, bool? ally)
    {
        List<SynergyEffectDetail>? effects = null;
        foreach (var effect in tier.effects)
        {
            if (effect.unitType == unitType && (ally is null || effect.ally == ally))
            {
                (effects ??= new List<SynergyEffectDetail>(tier.effects.Count)).Add(effect);
            }
        }
        return effects;
    }

    /// <summary>A spare group of these effects renewed on the mob; a spare of them still applied is let go of.</summary>
    private MobSynergyBuffGroup? RenewedMobGroup(MobController mob, List<SynergyEffectDetail> effects)
    {
        for (var i = _spareMobGroups.Count - 1; i >= 0; i--)
        {
            var spare = _spareMobGroups[i];
            if (spare.Details != effects)
            {
                continue;
            }
            _spareMobGroups.RemoveAt(i);
            if (spare.TryRenewOn(mob))
            {
                return spare;
            }
        }
        return null;
    }

    private void Keep(IBuffUnit unit, ISynergyBuffGroup group)
    {
        var key = (unit.UnitType, unit.UnitId);
        if (!_groups.TryGetValue(key, out var groups))
        {
            groups = _spareGroupLists.Count > 0 ? _spareGroupLists.Pop() : new List<ISynergyBuffGroup>();
            _groups.Add(key, groups);
        }
        groups.Add(group);
    }
}
