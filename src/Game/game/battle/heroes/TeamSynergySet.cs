using game.battle.board;
using game.core;
using game.effects.synergy;
using game.heroes.cards;
using game.playerdata;
using game.units;
using game.units.heroes;
using kolra.userdata.heroes;

namespace game.battle.heroes;

/// <summary>
/// The class and origin synergies of one side: one tracker per class and per origin of its heroes, filed as deck-wide
/// (acting on every deck card) or member-only (acting on units of its class or origin), the board heroes standing
/// on the side and the hero mobs walking the side's road or the partner's. The member-only trackers of a hero's or
/// hero mob's class and origin put their hero or mob effects on it when it joins and take them off when it leaves.
/// The counts are taken once, so the active tiers stay fixed.
/// </summary>
public sealed class TeamSynergySet
{
    private readonly Dictionary<HeroClass, SynergyEffectTracker> deckWideClasses = new();
    private readonly Dictionary<HeroOrigin, SynergyEffectTracker> deckWideOrigins = new();
    private readonly Dictionary<HeroClass, SynergyEffectTracker> memberClasses = new();
    private readonly Dictionary<HeroOrigin, SynergyEffectTracker> memberOrigins = new();
    private readonly List<HeroController> _members = new(CharacterController.kUnitListRoom);
    private readonly List<HeroMobController> _mobs = new(CharacterController.kUnitListRoom);
    private List<SynergyEffectTracker>? activeCache;

    /// <summary>The synergies of a deck entering a match, for the side whose effects they favour.</summary>
    public TeamSynergySet(bool isMaster, IEnumerable<HeroInfo> heroes)
        : this(isMaster, heroes.Select(static hero => (hero.heroClass, hero.heroOrigin)))
    {
    }

    /// <summary>The synergies a team of owned cards would have.</summary>
    public TeamSynergySet(IEnumerable<Hero> heroes)
        : this(false, heroes.Select(static hero => (hero.Class, hero.Origin)))
    {
    }

    /// <summary>The synergies a team of in-match cards would have.</summary>
    public TeamSynergySet(IEnumerable<IngameHero> heroes)
        : this(false, heroes.Select(static hero => (hero.info.heroClass, hero.info.heroOrigin)))
    {
    }

    private TeamSynergySet(bool isMaster, IEnumerable<(HeroClass Class, HeroOrigin Origin)> heroes)
    {
        IsMaster = isMaster;
        var classCounts = new Dictionary<HeroClass, int>();
        var originCounts = new Dictionary<HeroOrigin, int>();
        foreach (var (heroClass, origin) in heroes)
        {
            classCounts[heroClass] = classCounts.GetValueOrDefault(heroClass) + 1;
            originCounts[origin] = originCounts.GetValueOrDefault(origin) + 1;
        }
        Build(classCounts, originCounts);
    }

    public bool IsMaster { get; }

    public Deck? Deck { get; private set; }

    public IReadOnlyList<HeroController> Members => _members;

    public IReadOnlyList<HeroMobController> Mobs => _mobs;

    /// <summary>
    /// The trackers with an active tier: member classes, member origins, deck-wide classes, deck-wide origins; taken on
    /// the first call and then kept.
    /// </summary>
    public IReadOnlyList<SynergyEffectTracker> ActiveTrackers => activeCache ??= memberClasses.Values
        .Concat(memberOrigins.Values)
        .Concat(deckWideClasses.Values)
        .Concat(deckWideOrigins.Values)
        .Where(static tracker => tracker.ActiveTier is not null)
        .ToList();

    public SynergyEffectTracker? GetClassSynergy(HeroClass heroClass) =>
        memberClasses.GetValueOrDefault(heroClass) ?? deckWideClasses.GetValueOrDefault(heroClass);

    public SynergyEffectTracker? GetOriginSynergy(HeroOrigin origin) =>
        memberOrigins.GetValueOrDefault(origin) ?? deckWideOrigins.GetValueOrDefault(origin);

    /// <summary>Keeps the side's deck and routes the synergies to every card of it, in deck order.</summary>
    public void SetDeck(Deck deck)
    {
        Deck = deck;
        ApplyToDeck(deck);
    }

    public void ApplyToDeck(Deck deck)
    {
        foreach (var card in deck.Cards)
        {
            ApplyToCard(card);
        }
    }

    /// <summary>Every deck-wide class and origin synergy, then the member synergies of the card's class and origin.</summary>
    public void ApplyToCard(IngameHero card)
    {
        foreach (var tracker in deckWideClasses.Values)
        {
            tracker.ApplyTo(card);
        }
        foreach (var tracker in deckWideOrigins.Values)
        {
            tracker.ApplyTo(card);
        }
        var (byClass, byOrigin) = MemberTrackers(card.HeroClass, card.Origin);
        byClass?.ApplyTo(card);
        byOrigin?.ApplyTo(card);
    }

    /// <summary>A board hero of this side or the other joined: the member synergies of its class and origin reach it, once.</summary>
    public void Add(HeroController hero)
    {
        if (_members.Contains(hero))
        {
            return;
        }
        _members.Add(hero);
        var (byClass, byOrigin) = MemberTrackers(hero.data.heroClass, hero.data.heroOrigin);
        byClass?.ApplyToHero(hero);
        byOrigin?.ApplyToHero(hero);
    }

    /// <summary>The hero left: the synergies take their effects off it.</summary>
    public void Remove(HeroController hero)
    {
        if (!_members.Remove(hero))
        {
            return;
        }
        var (byClass, byOrigin) = MemberTrackers(hero.data.heroClass, hero.data.heroOrigin);
        byClass?.EndEffectsFor(hero);
        byOrigin?.EndEffectsFor(hero);
    }

    /// <summary>A hero mob appeared on the road of the side or its partner: the member synergies of its class and origin reach it, once.</summary>
    public void AddMob(HeroMobController mob)
    {
        if (_mobs.Contains(mob))
        {
            return;
        }
        _mobs.Add(mob);
        var (byClass, byOrigin) = MemberTrackers(mob.HeroClass, mob.HeroOrigin);
        byClass?.ApplyToMob(mob);
        byOrigin?.ApplyToMob(mob);
    }

    /// <summary>The mob left the road: the synergies take their effects off it.</summary>
    public void RemoveMob(MobController mob)
    {
        if (mob is not HeroMobController heroMob || !_mobs.Remove(heroMob))
        {
            return;
        }
        var (byClass, byOrigin) = MemberTrackers(heroMob.HeroClass, heroMob.HeroOrigin);
        byClass?.EndEffectsFor(heroMob);
        byOrigin?.EndEffectsFor(heroMob);
    }

    /// <summary>The member synergy trackers of a class and of an origin, where there are such synergies.</summary>
    private (SynergyEffectTracker? ByClass, SynergyEffectTracker? ByOrigin) MemberTrackers(HeroClass heroClass, HeroOrigin origin) =>
        (memberClasses.GetValueOrDefault(heroClass), memberOrigins.GetValueOrDefault(origin));

    /// <summary>One tracker per counted class and origin that has a configuration, in the order the counts were met.</summary>
    private void Build(Dictionary<HeroClass, int> classCounts, Dictionary<HeroOrigin, int> originCounts)
    {
        var game = GameConfig.Ins;
        foreach (var (heroClass, count) in classCounts)
        {
            if (game?.classes.Find(entry => entry.Class == heroClass) is not { } config)
            {
                continue;
            }
            var tracker = new SynergyEffectTracker(IsMaster, config);
            tracker.SetCount(count);
            (config.deckWide ? deckWideClasses : memberClasses)[heroClass] = tracker;
        }
        foreach (var (origin, count) in originCounts)
        {
            if (game?.origins.Find(entry => entry.Origin == origin) is not { } config)
            {
                continue;
            }
            var tracker = new SynergyEffectTracker(IsMaster, config, isOrigin: true);
            tracker.SetCount(count);
            (config.deckWide ? deckWideOrigins : memberOrigins)[origin] = tracker;
        }
    }
}
