using System.Numerics;
using Engine;
using game.battle.heroes;
using game.core;
using game.effects;
using game.network;
using game.network.client;
using game.network.packages;
using game.units.heroes;
using kolra;

namespace game.battle.board;

/// <summary>
/// Selecting and dragging heroes, merging two equal heroes into a stronger one, star-ups, moving and swapping heroes,
/// card level-ups and taking a hero off the side, with what each mirrors to the other peer and records in the match.
/// </summary>
public partial class CharacterController
{
    public const float kSwapDuration = 0.2f;

    private static readonly Vector3 s_slotSearchHalfExtents = new(0.5f);

    private ActorSlot? highlightedSlot;

    /// <summary>Stars the room-created merge results take when they arrive, by slot id.</summary>
    private readonly Dictionary<int, int> pendingMergeStars = new();

    /// <summary>Two heroes merged: the side, the dragged hero, the target and whether the result is another hero.</summary>
    public event Action<CharacterController, HeroController, HeroController, bool> onMergeHero = static (_, _, _, _) => { };

    /// <summary>A paid level-up of a card with heroes on the board: the side and that card's heroes.</summary>
    public event Action<CharacterController, List<HeroController>> onLevelUpHero = static (_, _) => { };

    /// <summary>A hero reached the star level.</summary>
    public event Action<int> onStarUpHero = static _ => { };

    /// <summary>A card levelled up (paid) to the level.</summary>
    public event Action<IngameHero, int> onUpLevelHero = static (_, _) => { };

    /// <summary>When set, chooses the hero a merge produces.</summary>
    public Func<int>? onGetHeroDetailId;

    public ActorSlot? HighlightedSlot => highlightedSlot;

    /// <summary>Heroes of the side may merge; a boss's skill forbids it while it lasts. True when the side is prepared.</summary>
    public bool AllowHeroMerge { get; set; } = true;

    private static GameConfig Config => GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not loaded.");

    /// <summary>
    /// The selection changed (none deselects). On the main side a selected hero dims every hero of another id or star
    /// and marks the slots of its equals as mergeable; no selection undoes both and drops the highlight.
    /// </summary>
    public void SelectHero(HeroController? hero)
    {
        selectedHero = hero;
        if (!isMC)
        {
            return;
        }
        NotifyUi(BattleScopes.HeroSelected);
        foreach (var other in heroes)
        {
            if (hero is null)
            {
                other.slot?.SetMergeable(false);
                other.Skins?.ResetTint();
                continue;
            }
            if (other.HeroId != hero.HeroId || other.Grade != hero.Grade)
            {
                other.Skins?.SetBrightness(0.2f);
                other.Skins?.SetGrayscale(0.8f);
            }
            else if (other != hero)
            {
                other.slot?.SetMergeable(true);
            }
        }
        if (hero is null)
        {
            ClearHighlight();
        }
    }

    /// <summary>The hero is being dragged: the side's slot nearest under it is highlighted.</summary>
    public void HoverSlot(HeroController hero)
    {
        var colliders = SlotColliders(hero.Transform.Position);
        if (colliders.Count == 0)
        {
            return;
        }
        ClearHighlight();
        if (SlotOf(Nearest(colliders, hero.Transform.Position)) is { } slot && slots.Contains(slot))
        {
            slot.SetHighlight(true);
            highlightedSlot = slot;
        }
    }

    /// <summary>
    /// The hero was dropped: onto a hero of this side with the same id and star below the top star it merges; otherwise,
    /// when heroes may change slots, onto a free slot it moves. True when the drop was used.
    /// </summary>
    public bool ReleaseHero(HeroController hero)
    {
        if (!Enabled || !releaseEnabled)
        {
            return false;
        }
        var position = hero.Transform.Position;
        var ownColliders = hero.SceneObject.GetComponentsInChildren<Collider>(includeInactive: true);
        var candidates = SlotColliders(position).Where(collider => !ownColliders.Contains(collider)).ToList();
        if (AllowHeroMerge && candidates.Count > 0 && SlotOf(Nearest(candidates, position))?.Hero is { } target
            && target != hero && target.side == this && target.Grade == hero.Grade && target.Grade < Config.MaxStar
            && target.HeroId == hero.HeroId)
        {
            MergeHeroes(hero, target, Config.randomHero);
            return true;
        }
        if (!Config.allowChangeSlot)
        {
            return false;
        }
        var colliders = SlotColliders(position);
        if (colliders.Count == 0 || SlotOf(Nearest(colliders, position)) is not { } slot || !freeSlots.Contains(slot))
        {
            return false;
        }
        MoveHeroToSlot(hero, slot);
        return true;
    }

    /// <summary>Merges with the result chosen by <see cref="onGetHeroDetailId"/>, else drawn from the deck when random, else the target's id.</summary>
    public void MergeHeroes(HeroController dragged, HeroController target, bool random)
    {
        var resultId = onGetHeroDetailId?.Invoke() ?? (random && deck is not null ? deck.DrawHeroId() : target.HeroId);
        MergeHeroesInSlots(dragged, target, resultId);
    }

    /// <summary>
    /// Merges the two heroes into the result hero unless merging is not allowed or either stands in a sealed slot. The
    /// main side of an online match only sends the merge request; it completes when the request comes back.
    /// </summary>
    public void MergeHeroesInSlots(HeroController dragged, HeroController target, int resultId)
    {
        if (!AllowHeroMerge || dragged.slot?.Sealed == true || target.slot?.Sealed == true)
        {
            return;
        }
        var changed = resultId != target.HeroId;
        if (isMC && online && Root.Room is { } room)
        {
            room.RaiseEventAll(RoomEventCodes.Code14,
                new object[] { ownerKey, (byte)(dragged.slot?.id ?? 0), (byte)(target.slot?.id ?? 0), resultId });
            return;
        }
        var draggedSlotId = dragged.slot?.id ?? -1;
        var targetSlotId = target.slot?.id ?? -1;
        ApplyMerge(dragged, target, resultId);
        onMergeHero(this, dragged, target, changed);
        if (isMC)
        {
            MatchData?.RecordAction(clock, IngameActionType.MERGE_HERO, resultId, draggedSlotId, targetSlotId);
        }
    }

    /// <summary>
    /// The local steps of a merge: the dragged hero leaves; the target stars up, or gives its slot to the result hero,
    /// which takes the next star. Draw weights follow the heroes that left and joined.
    /// </summary>
    public void ApplyMerge(HeroController dragged, HeroController target, int resultId)
    {
        RetireHero(dragged);
        deck?.AdjustDrawWeight(dragged.HeroId, -1);
        var newStar = target.Grade + 1;
        if (resultId == target.HeroId)
        {
            StarUpHero(target, newStar, silent: true);
        }
        else if (target.slot is { } slot && deck is not null && deck.TryGetIngameHero(resultId, out var card))
        {
            RetireHero(target);
            deck.AdjustDrawWeight(target.HeroId, -1);
            var result = PlaceHero(card.ToHeroData(), slot);
            StarUpHero(result, newStar, silent: true);
            deck.AdjustDrawWeight(resultId, 1);
        }
        else
        {
            Log.Error($"CharacterController: the deck holds no hero {resultId} to merge into.");
        }
        NotifyUi(BattleScopes.HeroMerged);
    }

    /// <summary>
    /// A merge request of this side came back: both slots must still hold heroes. The dragged hero leaves; the target
    /// stars up, or leaves for the result hero created as a room object in its slot, which takes the next star on arrival.
    /// </summary>
    internal void CompleteOnlineMerge(int draggedSlotId, int targetSlotId, int resultId)
    {
        var draggedSlot = slots.Find(slot => slot.id == draggedSlotId);
        var targetSlot = slots.Find(slot => slot.id == targetSlotId);
        if (draggedSlot?.Hero is not { } dragged || targetSlot?.Hero is not { } target || deck is null)
        {
            return;
        }
        var changed = resultId != target.HeroId;
        RetireHero(dragged);
        deck.AdjustDrawWeight(dragged.HeroId, -1);
        var newStar = target.Grade + 1;
        if (!changed)
        {
            StarUpHero(target, newStar, silent: false);
        }
        else if (deck.TryGetIngameHero(resultId, out var card) && Root.Room is { } room)
        {
            RetireHero(target);
            deck.AdjustDrawWeight(target.HeroId, -1);
            pendingMergeStars[targetSlotId] = newStar;
            room.CreateHero(card.template, HeroPackage.Create(resultId, card.Level, 1, targetSlotId));
            deck.AdjustDrawWeight(resultId, 1);
        }
        onMergeHero(this, dragged, target, changed);
        NotifyUi(BattleScopes.HeroMerged);
    }

    /// <summary>
    /// The hero reaches the star: its card's best star follows, and unless silent the other peers are told so they star
    /// up their copy.
    /// </summary>
    public void StarUpHero(HeroController hero, int star, bool silent)
    {
        hero.SetStar(star);
        onStarUpHero(star);
        if (deck?.GetIngameHero(hero.HeroId) is { } card)
        {
            card.RaiseMaxStar(star);
        }
        else
        {
            Log.Warning($"CharacterController: the deck holds no hero {hero.HeroId} to raise the best star of.");
        }
        VFXManager.PlayAt(VfxType.HeroMerged, hero.Transform.Position, Quaternion.Identity);
        if (!silent)
        {
            Root.Room?.RaiseEvent(RoomEventCodes.Code5,
                HeroActionPackage.MergeHero(hero.HeroId, hero.slot?.id ?? HeroActionPackage.None, star));
        }
    }

    /// <summary>Moves the hero to the free slot unless either slot is sealed; the main side records the move.</summary>
    public void MoveHeroToSlot(HeroController hero, ActorSlot slot)
    {
        if (hero.slot?.Sealed == true || slot.Sealed || (slot.Hero is not null && slot.Hero != hero))
        {
            return;
        }
        var old = hero.LeaveSlot();
        if (old is not null && !freeSlots.Contains(old))
        {
            freeSlots.Add(old);
        }
        hero.PlaceInSlot(slot);
        freeSlots.Remove(slot);
        if (isMC && old is not null)
        {
            MatchData?.RecordAction(clock, IngameActionType.CHANGE_SLOT, hero.HeroId, old.id, slot.id);
        }
    }

    /// <summary>
    /// Exchanges the two heroes' slots unless either is sealed; both walk to their new slots over 0.2 s and the main
    /// side records the swap.
    /// </summary>
    public void SwapHeroes(HeroController first, HeroController second)
    {
        if (first.slot is not { Sealed: false } firstSlot || second.slot is not { Sealed: false } secondSlot || first == second)
        {
            return;
        }
        var (firstFrom, secondFrom) = (first.Transform.Position, second.Transform.Position);
        first.LeaveSlot();
        second.LeaveSlot();
        second.PlaceInSlot(firstSlot);
        first.PlaceInSlot(secondSlot);
        TweenInto(first, firstFrom);
        TweenInto(second, secondFrom);
        if (isMC)
        {
            MatchData?.RecordAction(clock, IngameActionType.SWAP_HERO, first.HeroId, firstSlot.id, secondSlot.id);
        }
    }

    /// <summary>A free level-up of the card: every hero of it on the side takes the new level.</summary>
    public void UpgradeCard(int heroId)
    {
        if (UpgradableCard(heroId) is not { } card)
        {
            return;
        }
        card.LevelUp();
        ApplyCardLevel(card);
    }

    /// <summary>
    /// A paid level-up of the card. The main side needs the gold, notifies and records it and tells the room; any other
    /// side pays without a check (gold stays at 0 or above) and only levels up.
    /// </summary>
    public void UpgradeHeroCard(int heroId)
    {
        if (UpgradableCard(heroId) is not { } card)
        {
            return;
        }
        var cost = Config.FindLevelUpCost(card.Level + 1);
        if (!isMC)
        {
            gold = Math.Max(0, gold - cost);
            card.LevelUp();
            ApplyCardLevel(card);
            return;
        }
        if (gold < cost)
        {
            return;
        }
        gold -= cost;
        card.LevelUp();
        ApplyCardLevel(card);
        if (heroesById.TryGetValue(heroId, out var sameId))
        {
            onLevelUpHero(this, sameId);
            onUpLevelHero(card, card.Level);
        }
        if (Root.Room is { IsConnectedAndReady: true } room)
        {
            room.RaiseEvent(RoomEventCodes.Code5, HeroActionPackage.LevelUpHero(heroId));
        }
        MatchData?.RecordAction(clock, IngameActionType.LEVEL_UP_HERO, heroId, IngameAction.kNoSlot);
        NotifyUi(BattleScopes.Gold);
    }

    /// <summary>
    /// Takes a hero off the side: its lists, synergy sets and slot (free again), then it leaves play (its buffs and
    /// status effects end); in a connected room its room object is destroyed. The caller decides what becomes of the
    /// hero's object.
    /// </summary>
    public void RemoveHero(HeroController hero)
    {
        ForgetHero(hero);
        if (hero.LeaveSlot() is { } slot && !freeSlots.Contains(slot))
        {
            freeSlots.Add(slot);
        }
        hero.Deactivate();
        if (!isMC)
        {
            return;
        }
        NotifyUi(BattleScopes.Slot);
        if (Root.Room is { IsConnectedAndReady: true } room && hero.viewId != 0)
        {
            room.Destroy(hero.viewId);
        }
    }

    /// <summary>A hero consumed by a merge, or cleared away, leaves the side; one without a room object goes back to the pool.</summary>
    public void RetireHero(HeroController hero)
    {
        RemoveHero(hero);
        if (hero.viewId == 0 || Root.Room is null)
        {
            PoolSystem.ReturnObject(hero.SceneObject);
        }
    }

    /// <summary>The star a room-created merge result in the slot takes on arrival, forgotten once taken.</summary>
    private bool TakePendingMergeStar(int slotId, out int star) => pendingMergeStars.Remove(slotId, out star);

    private IngameHero? UpgradableCard(int heroId)
    {
        if (deck?.GetIngameHero(heroId) is not { } card)
        {
            Log.Error($"CharacterController: the deck holds no hero {heroId} to level up.");
            return null;
        }
        return card.Level >= Config.heroLevels.Count ? null : card;
    }

    private void ApplyCardLevel(IngameHero card)
    {
        if (!heroesById.TryGetValue(card.HeroId, out var sameId))
        {
            return;
        }
        foreach (var hero in sameId)
        {
            card.ApplyLevelTo(ref hero.data);
            VFXManager.PlayAt(VfxType.HeroLevelUp, hero.Transform.Position, Quaternion.Identity);
        }
    }

    private static void TweenInto(HeroController hero, Vector3 from)
    {
        var to = hero.Transform.Position;
        hero.Transform.Position = from;
        hero.Transform.RecycledMove(to, kSwapDuration).SetEase(Ease.Linear);
    }

    private void ClearHighlight()
    {
        highlightedSlot?.SetHighlight(false);
        highlightedSlot = null;
    }

    /// <summary>The slot-layer colliders inside the 1 × 1 × 1 box centred on the point.</summary>
    private static List<Collider> SlotColliders(Vector3 point) =>
        Physics.OverlapBox(point, s_slotSearchHalfExtents, Quaternion.Identity, Physics.Mask(ActorSlot.kLayer));

    /// <summary>The collider whose centre is nearest the point; the first one on ties.</summary>
    private static Collider Nearest(List<Collider> colliders, Vector3 point)
    {
        var best = colliders[0];
        var bestDistance = Vector3.DistanceSquared(best.WorldCenter, point);
        foreach (var collider in colliders.Skip(1))
        {
            var distance = Vector3.DistanceSquared(collider.WorldCenter, point);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (collider, distance);
            }
        }
        return best;
    }

    private static ActorSlot? SlotOf(Collider collider) => collider.GetComponent<ActorSlot>();
}
