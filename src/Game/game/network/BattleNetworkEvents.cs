using Engine;
using Engine.Platform;
using game.battle;
using game.battle.board;
using game.battle.modes.pvp;
using game.network.client;
using game.network.packages;
using game.units;
using game.units.bosses;
using game.units.heroes;

namespace game.network;

/// <summary>
/// Applies the room's battle events to the boards of the current mode. Buy (13), merge (14) and gold (12) requests
/// complete only for the main board they name, and a buy only on the peer that raised it; hero actions (5) of the other
/// peer are applied to its side's copy; hearts lost (6) and side losses (8) reach the side they name; the removal
/// protocol (9, 10, 11) lets the master destroy mobs that other peers ask to remove; spell casts (17) apply on the board
/// they name (see <see cref="OnSpellCast"/>). Every networked hero created on this
/// peer is placed on its owner's side (the creator's main side, else the other side) and taken off again when its
/// removal waited for it, or stunned again by an Orc boss that held it; every destroyed networked
/// object answers the removal requests waiting for it; the road units the room creates are set up by
/// <see cref="BattleNetworkUnits"/>, and the units' remote calls travel through the room. An object the room gives back when the connection drops keeps its unit's state for
/// the rejoin. Once the match has ended, removal, gold, buy and merge events do nothing. Events whose contents are not of
/// their types and ranges, or that come from a peer they may not touch, are dropped with a warning.
/// </summary>
public sealed partial class BattleNetworkEvents
{
    private static readonly byte[] s_codes =
    [
        RoomEventCodes.Code5, RoomEventCodes.Code6, RoomEventCodes.Code8, RoomEventCodes.Code9, RoomEventCodes.Code10,
        RoomEventCodes.Code11, RoomEventCodes.Code12, RoomEventCodes.Code13, RoomEventCodes.Code14, RoomEventCodes.Code17,
    ];

    private GameManager? _gameManager;
    private IRoomClient? _room;
    private readonly BattleNetworkUnits _units;

    public BattleNetworkEvents() => _units = new BattleNetworkUnits(() => _gameManager);

    public void Attach(GameManager gameManager, IRoomClient? room)
    {
        _gameManager = gameManager;
        BattleAuthority.Current.Channel = room is ClientNetwork network ? new RoomUnitCallChannel(network) : null;
        if (room is null)
        {
            return;
        }
        _room = room;
        room.RegisterEventHandler(RoomEventCodes.Code5, OnHeroAction, false);
        room.RegisterEventHandler(RoomEventCodes.Code6, OnHeartsLost, false);
        room.RegisterEventHandler(RoomEventCodes.Code8, OnSideLost, false);
        room.RegisterEventHandler(RoomEventCodes.Code9, OnMobRemovalRequest, false);
        room.RegisterEventHandler(RoomEventCodes.Code10, OnMobNotOnMaster, false);
        room.RegisterEventHandler(RoomEventCodes.Code11, OnForwardedRemovalRequest, false);
        room.RegisterEventHandler(RoomEventCodes.Code12, OnAddGold, false);
        room.RegisterEventHandler(RoomEventCodes.Code13, OnBuyRequest, false);
        room.RegisterEventHandler(RoomEventCodes.Code14, OnMergeRequest, false);
        room.RegisterEventHandler(RoomEventCodes.Code17, OnSpellCast, false);
        room.onHeroCreated = OnHeroCreated;
        room.onObjectDestroyed = OnObjectDestroyed;
        room.onObjectLost = OnObjectLost;
        _units.Install(room);
    }

    /// <summary>The room's battle events no longer reach the boards.</summary>
    public void Detach(IRoomClient? room)
    {
        if (room is null)
        {
            return;
        }
        foreach (var code in s_codes)
        {
            room.RemoveEventHandler(code);
        }
        room.onHeroCreated = NetworkCallbacks.NoneOf;
        room.onObjectDestroyed = NetworkCallbacks.NoneOf;
        room.onObjectLost = NetworkCallbacks.NoneOf;
        BattleNetworkUnits.Uninstall(room);
        BattleAuthority.Current.Channel = null;
        _room = null;
    }

    private CharacterController? Main => _gameManager?.MainCharacter;

    private IEnumerable<CharacterController> Sides => new[] { Main, Main?.Partner }.OfType<CharacterController>();

    /// <summary>
    /// Content [owner key, hero id]. Only this peer's own request for its main board buys: a request another peer raised
    /// never spends this board's gold.
    /// </summary>
    private void OnBuyRequest(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not object[] { Length: 2 } values || values[0] is not int ownerKey || values[1] is not int heroId)
        {
            Log.Warning("BattleNetworkEvents: a buy request without an owner key and a hero id was dropped.");
            return;
        }
        if (Main is not { } main || main.ownerKey != ownerKey)
        {
            return;
        }
        if (roomEvent.Sender != _room?.LocalActorNumber)
        {
            Log.Warning($"BattleNetworkEvents: a buy request for this board raised by actor {roomEvent.Sender} was dropped.");
            return;
        }
        main.CompleteOnlinePurchase(heroId);
    }

    /// <summary>Content [owner key, gold]; the main board of that key takes the gold, which may not be negative.</summary>
    private void OnAddGold(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not object[] { Length: 2 } values || values[0] is not int ownerKey || values[1] is not int gold)
        {
            Log.Warning("BattleNetworkEvents: a gold event without an owner key and a gold amount was dropped.");
            return;
        }
        if (Sides.FirstOrDefault(side => side.ownerKey == ownerKey) is not { } board)
        {
            Log.Warning($"BattleNetworkEvents: a gold event for the unknown owner key {ownerKey} was dropped.");
            return;
        }
        var most = (_gameManager?.CurrentMode as BaseP2PGameMode)?.MaxKillReward ?? int.MaxValue;
        if (gold < 1 || gold > most)
        {
            Log.Warning($"BattleNetworkEvents: a gold event of {gold} gold, outside 1 and what a kill pays ({most}), was dropped.");
            return;
        }
        board.AddGold(gold);
    }

    /// <summary>Content [owner key, byte dragged slot id, byte target slot id, result hero id]; only this peer's own request merges.</summary>
    private void OnMergeRequest(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not object[] { Length: 4 } values || values[0] is not int ownerKey || values[1] is not byte draggedSlot
            || values[2] is not byte targetSlot || values[3] is not int resultId)
        {
            Log.Warning("BattleNetworkEvents: a merge request without an owner key, two slot ids and a result hero was dropped.");
            return;
        }
        if (Main is not { } main || main.ownerKey != ownerKey)
        {
            return;
        }
        if (roomEvent.Sender != _room?.LocalActorNumber)
        {
            Log.Warning($"BattleNetworkEvents: a merge request for this board raised by actor {roomEvent.Sender} was dropped.");
            return;
        }
        main.CompleteOnlineMerge(draggedSlot, targetSlot, resultId);
    }

    /// <summary>A hero action of the other peer, applied to its side's copy on this peer.</summary>
    private void OnHeroAction(RoomEvent roomEvent)
    {
        if (roomEvent.CustomData is not HeroActionPackage action || Main?.Partner is not { } side)
        {
            Log.Warning("BattleNetworkEvents: a hero action that is no hero action package, or without a side to apply it to, was dropped.");
            return;
        }
        var slot = side.SlotWithId(action.firstArgument);
        switch (action.action)
        {
            case IngameActionType.MERGE_HERO when slot?.Hero is { } hero && hero.HeroId == action.heroId:
                side.StarUpHero(hero, action.secondArgument, silent: true);
                break;
            case IngameActionType.LEVEL_UP_HERO:
                side.UpgradeHeroCard(action.heroId);
                break;
            case IngameActionType.CHANGE_SLOT when side.SlotWithId(action.secondArgument) is { } target
                && slot?.Hero is { } moved:
                side.MoveHeroToSlot(moved, target);
                break;
            default:
                Log.Warning($"BattleNetworkEvents: a hero action {action.action} for hero {action.heroId} in slot {action.firstArgument} found nothing to apply to.");
                break;
        }
    }

    /// <summary>
    /// Content [receiver's own side, hearts lost of at least 1]. The side loses the hearts; the local side, while it still
    /// has hearts, is paid compensation gold that grows with every heart lost so far.
    /// </summary>
    private void OnHeartsLost(RoomEvent roomEvent)
    {
        var maxHeart = _gameManager?.Economy.maxHeart ?? 0;
        if (roomEvent.CustomData is not object[] { Length: 2 } values || values[0] is not bool ownSide || values[1] is not int count
            || count < 1 || count > maxHeart)
        {
            Log.Warning($"BattleNetworkEvents: a hearts-lost event without a side and a count within 1 and {maxHeart} was dropped.");
            return;
        }
        if ((ownSide ? Main : Main?.Partner) is { } side && _gameManager is { } gameManager)
        {
            side.LoseHearts(count, gameManager.Economy.compensationGold, maxHeart);
        }
    }

    /// <summary>Content [receiver's own side]; that side has lost.</summary>
    private void OnSideLost(RoomEvent roomEvent)
    {
        if (roomEvent.CustomData is not object[] { Length: 1 } values || values[0] is not bool ownSide)
        {
            Log.Warning("BattleNetworkEvents: a side-lost event without a side was dropped.");
            return;
        }
        (ownSide ? Main : Main?.Partner)?.Lose();
    }

    /// <summary>
    /// Content: the mob's view id. The master destroys the mob when a side still knows it, else tells the others it has
    /// none; another peer forwards the request.
    /// </summary>
    private void OnMobRemovalRequest(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not int viewId || _room is not { } room)
        {
            Log.Warning("BattleNetworkEvents: a mob removal request without a view id was dropped.");
            return;
        }
        if (!room.IsMasterClient)
        {
            room.RaiseEvent(RoomEventCodes.Code11, viewId);
        }
        else if (Sides.Any(side => side.FindMobByViewId(viewId) is not null || side.FindMarkedMob(viewId) is not null))
        {
            room.Destroy(viewId);
        }
        else
        {
            room.RaiseEvent(RoomEventCodes.Code10, viewId);
        }
    }

    /// <summary>Content: a view id the master does not know; the main side stops asking for its removal.</summary>
    private void OnMobNotOnMaster(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not int viewId)
        {
            Log.Warning("BattleNetworkEvents: a removal answer without a view id was dropped.");
            return;
        }
        Main?.RemoveTrackedMob(viewId);
    }

    /// <summary>
    /// Content: the view id of a forwarded removal request. The master destroys the first mob of that id among the main
    /// side's mobs, the other side's, then the sides' pending removals; another peer forwards it again.
    /// </summary>
    private void OnForwardedRemovalRequest(RoomEvent roomEvent)
    {
        if (_units.MatchEnded)
        {
            return;
        }
        if (roomEvent.CustomData is not int viewId || _room is not { } room)
        {
            Log.Warning("BattleNetworkEvents: a forwarded removal request without a view id was dropped.");
            return;
        }
        if (!room.IsMasterClient)
        {
            room.RaiseEvent(RoomEventCodes.Code11, viewId);
            return;
        }
        var known = Sides.Select(side => side.FindMobByViewId(viewId)).Concat(Sides.Select(side => side.FindMarkedMob(viewId)))
            .FirstOrDefault(mob => mob is not null);
        if (known is not null)
        {
            room.Destroy(viewId);
        }
    }

    /// <summary>
    /// A networked object was destroyed: a mob of that view id leaves its side and every removal request for it is
    /// answered. A mob that is no networked object of the room is destroyed here; the room gives back its own objects.
    /// </summary>
    private void OnObjectDestroyed(int viewId)
    {
        foreach (var side in Sides)
        {
            var mob = side.FindMobByViewId(viewId) ?? side.FindMarkedMob(viewId);
            side.RemoveTrackedMob(viewId);
            if (mob is null)
            {
                continue;
            }
            side.RemoveMob(mob, fromNetwork: true);
            if (mob.GetComponent<NetworkView>() is null)
            {
                World.Destroy(mob.SceneObject);
            }
        }
    }

    private void OnHeroCreated(NetworkMessageInfo info, Component unit)
    {
        if (unit is not HeroController hero || info.View.InstantiationData is not [HeroPackage package])
        {
            Log.Warning("BattleNetworkEvents: a networked hero without its hero package was dropped.");
            return;
        }
        if (_units.MatchEnded)
        {
            hero.SceneObject.SetActive(false);
            return;
        }
        var main = Main;
        var side = info.View.CreatorActor == _room?.LocalActorNumber ? main : main?.Partner;
        if (side is null)
        {
            return;
        }
        var old = side.FindHeroByViewId(hero.viewId);
        if (side.SetUpNetworkHero(hero, package) && old is not null && old != hero)
        {
            side.ReleaseReplacedHero(old);
        }
        ApplyBossMarks(side, hero);
    }

    /// <summary>
    /// A hero whose removal waited for it is taken off the board at once; otherwise every Orc of the side that held it
    /// before stuns it again, locally.
    /// </summary>
    private static void ApplyBossMarks(CharacterController side, HeroController hero)
    {
        if (hero.viewId != 0 && side.MarkedAsRemovedViewIds.Remove(hero.viewId))
        {
            side.RemoveHero(hero);
            return;
        }
        foreach (var (orcViewId, heroViewIds) in BossTables.Current.StunnedHeroes)
        {
            if (heroViewIds.Contains(hero.viewId) && side.FindMobByViewId(orcViewId)?.GetComponent<OrcController>() is { } orc)
            {
                orc.SendStun(hero, localOnly: true);
            }
        }
    }

    /// <summary>The room gave back the object of the view id with the connection: its unit keeps its state for the rejoin.</summary>
    private void OnObjectLost(int viewId)
    {
        foreach (var side in Sides)
        {
            side.KeepLostUnit(viewId);
        }
    }
}
