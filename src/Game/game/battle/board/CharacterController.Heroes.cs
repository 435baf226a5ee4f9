using Engine;
using game.battle.broker;
using game.battle.heroes;
using game.core;
using game.effects;
using game.network;
using game.network.client;
using game.network.packages;
using game.playerdata;
using game.shop.currencies;
using game.units.heroes;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.battle.board;

/// <summary>Setting up the deck, buying heroes on the local, mirrored and networked paths, and placing and moving heroes on the side.</summary>
public partial class CharacterController
{
    // The side's hero callbacks, made with the side so that binding a hero makes no delegates.
    private readonly Func<HeroController, bool> _releaseHero;
    private readonly Action<HeroController> _hoverSlot;
    private readonly Action<HeroController?> _selectHero;

    /// <summary>
    /// Every slot becomes free and the side gets a new deck of the heroes; the main side starts a match record, another
    /// side tells the opponent panel.
    /// </summary>
    public void InitDeck(IReadOnlyList<HeroInfo> heroInfos, IReadOnlyList<int> spellCardIds)
    {
        freeSlots.Clear();
        freeSlots.AddRange(slots);
        slotCount = freeSlots.Count;
        deck = new Deck(heroInfos, spellCardIds, Root.Economy, Random);
        syneryEffects = new TeamSynergySet(isMC, heroInfos);
        syneryEffects.SetDeck(deck);
        foreach (var heart in hearts)
        {
            heart.SetActive(true);
        }
        if (!isMC)
        {
            GameBroker.Notify(BattleScopes.Opponent);
            return;
        }
        NotifyUi(BattleScopes.Slot, BattleScopes.Deck);
        MatchData = new GameMatchData(GameConfig.Ins?.matchDataVersion ?? 1)
        {
            PlayerName = playerName,
            ProfileId = UserData.ProfileId,
            MapSkin = UserStatIds.EquippedMapSkin.AsInt,
            Actions = new List<IngameAction>(kRecordedActionsRoom),
        };
        MatchData.SetHeroes(heroInfos.ToList());
    }

    /// <summary>The slot leaves the free slots and is sealed: no hero can be bought or moved into it.</summary>
    public void SealSlot(ActorSlot slot)
    {
        freeSlots.Remove(slot);
        slot.SetSealed(true);
    }

    /// <summary>The slot is unsealed and, when empty, free again.</summary>
    public void UnsealSlot(ActorSlot slot)
    {
        slot.SetSealed(false);
        if (slot.Hero is null && slots.Contains(slot) && !freeSlots.Contains(slot))
        {
            freeSlots.Add(slot);
        }
    }

    /// <summary>Buys a deck-drawn hero into a random free slot.</summary>
    public bool TrySummon() => CanBuy && TryPlaceHero(deck!.DrawHeroId(), RandomFreeSlot());

    /// <summary>Buys the given hero into a random free slot.</summary>
    public bool TrySummonRandomSlot(int heroId) => CanBuy && TryPlaceHero(heroId, RandomFreeSlot());

    /// <summary>
    /// Buys the given hero into the given free slot. A bot or scripted side pays and places at once; the main side of an
    /// online match sends the buy request and buys when it comes back; the main side otherwise pays, places, shifts the
    /// draw weights, notifies the UI and records the purchase.
    /// </summary>
    public bool TryPlaceHero(int heroId, ActorSlot? slot)
    {
        if (deck is null || !deck.TryGetIngameHero(heroId, out var card))
        {
            Log.Error($"CharacterController: the deck holds no hero {heroId}.");
            return false;
        }
        if (slot is null || !freeSlots.Contains(slot))
        {
            Log.Warning(slot is null ? "CharacterController: no slot to place a hero in." : $"CharacterController: slot {slot.id} is not free.");
            return false;
        }
        var cost = deck.Cost;
        if (gold < cost)
        {
            return false;
        }
        if (!isMC)
        {
            gold -= cost;
            deck.AdvanceCost();
            PlayHeroAppeared(PlaceHero(card.ToHeroData(), slot));
            return true;
        }
        if (online && Root.Room is { } room)
        {
            room.RaiseEventAll(RoomEventCodes.Code13, new object[] { ownerKey, heroId });
            return true;
        }
        gold -= cost;
        deck.AdvanceCost();
        var hero = PlaceHero(card.ToHeroData(), slot);
        if (paused)
        {
            hero.Pause();
        }
        PlayHeroAppeared(hero);
        CompletePurchase(heroId, slot);
        return true;
    }

    /// <summary>
    /// A buy request of this side came back: when a slot is free, the gold covers the price and the deck holds the card,
    /// a random free slot is picked, the price is paid and the hero is created as a networked object of this player
    /// for that slot; its creation places it.
    /// </summary>
    internal void CompleteOnlinePurchase(int heroId)
    {
        if (!CanBuy || !deck!.TryGetIngameHero(heroId, out var card) || Root.Room is not { } room)
        {
            return;
        }
        var slot = RandomFreeSlot();
        gold -= deck.Cost;
        deck.AdvanceCost();
        room.CreateHero(card.template, HeroPackage.Create(heroId, card.Level, 1, slot.id));
        CompletePurchase(heroId, slot);
    }

    /// <summary>
    /// A networked hero of this side was created: it is set up from the deck card with the package's level and grade.
    /// A hero of this side with the same view id hands over its state and place; otherwise the free slot of the
    /// package's id, when there is one, takes it; a hero of the other player's side appears with its effect. False, and
    /// nothing is set up, when the deck holds no such card.
    /// </summary>
    internal bool SetUpNetworkHero(HeroController hero, HeroPackage package)
    {
        if (deck is null || !deck.TryGetIngameHero(package.heroId, out var card))
        {
            Log.Warning($"CharacterController: a networked hero {package.heroId} has no card in this side's deck.");
            return false;
        }
        var data = card.ToHeroData();
        data.level = package.level;
        data.star = package.grade;
        var existing = FindHeroByViewId(hero.viewId);
        BindHero(hero, data);
        if (existing is not null && existing != hero)
        {
            ReplaceHero(hero, existing);
        }
        else if (freeSlots.Find(slot => slot.id == package.slotId) is { } slot)
        {
            hero.PlaceInSlot(slot);
            freeSlots.Remove(slot);
        }
        hero.SetStar(package.grade);
        if (paused)
        {
            hero.Pause();
        }
        if (!isMC)
        {
            PlayHeroAppeared(hero);
        }
        onHeroCreate(hero);
        if (TakePendingMergeStar(package.slotId, out var star))
        {
            StarUpHero(hero, star, silent: false);
        }
        return true;
    }

    private void CompletePurchase(int heroId, ActorSlot slot)
    {
        deck!.AdjustDrawWeight(heroId, 1);
        NotifyUi(BattleScopes.Gold, BattleScopes.Slot, BattleScopes.BuyCost);
        MatchData?.RecordAction(clock, IngameActionType.BUY_HERO, heroId, slot.id);
        CurrencyParticle.PlayGoldAt(slot.Transform);
    }

    /// <summary>
    /// Puts a deck hero on a free slot at a star level without payment, hidden and paused; not local, the hero is created
    /// as a room object and arrives through the room (none is returned). The card's best star rises to the star when higher.
    /// </summary>
    public HeroController? SpawnHero(int heroId, ActorSlot? slot, int star, bool local)
    {
        if (deck is null || !deck.TryGetIngameHero(heroId, out var card))
        {
            Log.Error($"CharacterController: the deck holds no hero {heroId}.");
            return null;
        }
        if (slot is null || !freeSlots.Contains(slot))
        {
            Log.Warning(slot is null ? "CharacterController: no slot to spawn a hero in." : $"CharacterController: slot {slot.id} is not free.");
            return null;
        }
        if (!local)
        {
            Root.Room?.CreateHero(card.template, HeroPackage.Create(heroId, card.Level, star, slot.id));
            NotifyUi(BattleScopes.Deck);
            card.RaiseMaxStar(star);
            return null;
        }
        var hero = PlaceHero(card.ToHeroData(), slot);
        hero.SetStar(star);
        hero.SetModelVisible(false);
        hero.Pause();
        NotifyUi(BattleScopes.Slot, BattleScopes.Deck);
        card.RaiseMaxStar(star);
        return hero;
    }

    /// <summary>Takes a hero of the data's template from the pool, binds it to the side and stands it in the slot.</summary>
    public HeroController PlaceHero(HeroData heroData, ActorSlot slot)
    {
        var hero = PoolSystem.RequireObject(heroData.template)?.GetComponent<HeroController>()
            ?? throw new InvalidOperationException($"No hero template \"{heroData.template}\" with a hero controller.");
        BindHero(hero, heroData);
        hero.PlaceInSlot(slot);
        freeSlots.Remove(slot);
        onHeroCreate(hero);
        return hero;
    }

    /// <summary>Attaches a hero controller to the side: callbacks, data, hero lists and synergy sets; then it is activated.</summary>
    public void BindHero(HeroController hero, HeroData heroData)
    {
        hero.side = this;
        hero.isLocal = isMC;
        hero.SetTouchEnabled(isMC && allowDrag);
        hero.onCheckReleaseHero = _releaseHero;
        hero.onHeroDragged = _hoverSlot;
        hero.onSelected = _selectHero;
        hero.allowCritical = allowCritical;
        hero.Initialize(heroData);
        heroes.Add(hero);
        heroesById.GetOrCreate(heroData.heroId, static _ => new List<HeroController>(kUnitListRoom))!.Add(hero);
        hero.ApplyRunes();
        syneryEffects?.Add(hero);
        Partner?.syneryEffects?.Add(hero);
        hero.Activate();
    }

    /// <summary>Hands the old hero's slot, star and level to the new one (already bound); the old one leaves the side's lists.</summary>
    public void ReplaceHero(HeroController newHero, HeroController oldHero)
    {
        oldHero.CopyStateTo(newHero);
        ForgetHero(oldHero);
    }

    public HeroController? FindHeroByViewId(int viewId) => heroes.Find(hero => hero.viewId == viewId);

    public IEnumerable<HeroController> HeroesWithIds(ICollection<int> viewIds) => heroes.Where(hero => viewIds.Contains(hero.viewId));

    private void ForgetHero(HeroController hero)
    {
        heroes.Remove(hero);
        syneryEffects?.Remove(hero);
        Partner?.syneryEffects?.Remove(hero);
        if (heroesById.TryGetValue(hero.HeroId, out var sameId))
        {
            sameId.Remove(hero);
        }
    }

    private static void PlayHeroAppeared(HeroController hero) =>
        VFXManager.PlayAt(VfxType.HeroAppeared, hero.Transform.Position, System.Numerics.Quaternion.Identity);

    private ActorSlot RandomFreeSlot() => freeSlots[Random.Range(0, freeSlots.Count)];
}
