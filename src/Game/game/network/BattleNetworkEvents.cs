using Engine;
using Engine.Platform;

/// <summary>
/// Applies the room's battle events to the boards of the current mode. A buy request (event 13) completes on the peer
/// that raised it, for its own main board; a gold event (12) pays the main board it names; every networked hero
/// created on this peer is placed on its board (the main board when this peer created it, else the other board).
/// Events whose contents are not of their types and ranges, or that come from a peer they may not touch, are dropped
/// with a warning.
/// </summary>
public sealed class BattleNetworkEvents
{
    private GameManager? _gameManager;
    private IRoomClient? _room;

    public void Attach(GameManager gameManager, IRoomClient? room)
    {
        _gameManager = gameManager;
        if (room is null)
        {
            return;
        }
        _room = room;
        room.RegisterEventHandler(RoomEventCodes.Code12, OnAddGold, false);
        room.RegisterEventHandler(RoomEventCodes.Code13, OnBuyRequest, false);
        room.onHeroCreated = OnHeroCreated;
    }

    /// <summary>The room's battle events no longer reach the boards.</summary>
    public void Detach(IRoomClient? room)
    {
        if (room is null)
        {
            return;
        }
        room.RemoveEventHandler(RoomEventCodes.Code12);
        room.RemoveEventHandler(RoomEventCodes.Code13);
        room.onHeroCreated = NetworkCallbacks.NoneOf;
        _room = null;
    }

    private CharacterController? Main => _gameManager?.MainCharacter;

    /// <summary>
    /// Content [owner key, hero id]. Only this peer's own request for its main board buys: a request another peer raised
    /// never spends this board's gold.
    /// </summary>
    private void OnBuyRequest(RoomEvent roomEvent)
    {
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
        if (roomEvent.CustomData is not object[] { Length: 2 } values || values[0] is not int ownerKey || values[1] is not int gold || gold < 0)
        {
            Log.Warning("BattleNetworkEvents: a gold event without an owner key and a gold amount of at least 0 was dropped.");
            return;
        }
        if (Main is { } main && main.ownerKey == ownerKey)
        {
            main.AddGold(gold);
        }
    }

    private void OnHeroCreated(NetworkMessageInfo info, Component unit)
    {
        if (unit is not HeroController hero || info.View.InstantiationData is not [HeroPackage package])
        {
            Log.Warning("BattleNetworkEvents: a networked hero without its hero package was dropped.");
            return;
        }
        var main = Main;
        var side = info.View.CreatorActor == _room?.LocalActorNumber ? main : main?.Partner;
        side?.SetUpNetworkHero(hero, package);
    }
}
