using Engine;

/// <summary>
/// Applies the room's battle events to the boards of the current mode: a buy request (event 13) completes the purchase
/// on the buyer's own peer, and every arriving hero room object is placed on its owner's side (the creator's main side,
/// else the other side).
/// </summary>
public sealed class BattleNetworkEvents
{
    private GameManager? _gameManager;

    public void Attach(GameManager gameManager, IRoomClient? room)
    {
        _gameManager = gameManager;
        if (room is null)
        {
            return;
        }
        room.RegisterEventHandler(RoomEventCodes.Code13, OnBuyRequest);
        room.SetInstantiateHandler(OnHeroArrived);
    }

    /// <summary>The room's battle events no longer reach the boards.</summary>
    public void Detach(IRoomClient? room)
    {
        room?.RemoveEventHandler(RoomEventCodes.Code13);
        room?.SetInstantiateHandler(null);
    }

    /// <summary>Content [owner key, hero id]; only the peer whose main side has that owner key buys.</summary>
    private void OnBuyRequest(object? content)
    {
        if (content is not object[] { Length: 2 } values || values[0] is not int ownerKey || values[1] is not int heroId)
        {
            Log.Warning("BattleNetworkEvents: a buy request without an owner key and a hero id was ignored.");
            return;
        }
        if (_gameManager?.MainCharacter is { } main && main.ownerKey == ownerKey)
        {
            main.CompleteOnlinePurchase(heroId);
        }
    }

    private void OnHeroArrived(bool createdHere, object[] data)
    {
        var main = _gameManager?.MainCharacter;
        var side = createdHere ? main : main?.Partner;
        if (data is [HeroPackage package])
        {
            side?.PlaceArrivedHero(package);
        }
        else
        {
            Log.Warning("BattleNetworkEvents: an arriving hero without its hero package was ignored.");
        }
    }
}
