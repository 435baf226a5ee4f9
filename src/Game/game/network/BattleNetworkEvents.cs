using Engine;

/// <summary>
/// Applies the room's battle events to the boards of the current mode: buy (13) and merge (14) requests complete on the
/// owner's own peer; hero actions (5) of the other peer are applied to its side's copy; the master answers mob removal
/// requests (9); every arriving hero room object is placed on its owner's side (the creator's main side, else the other
/// side), and every destroyed room object answers the removal requests waiting for it.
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
        room.RegisterEventHandler(RoomEventCodes.Code13, OnBuyRequest);
        room.RegisterEventHandler(RoomEventCodes.Code14, OnMergeRequest);
        room.RegisterEventHandler(RoomEventCodes.Code5, OnHeroAction);
        room.RegisterEventHandler(RoomEventCodes.Code9, OnMobRemovalRequest);
        room.SetInstantiateHandler(OnHeroArrived);
        room.SetDestroyHandler(OnObjectDestroyed);
    }

    /// <summary>The room's battle events no longer reach the boards.</summary>
    public void Detach(IRoomClient? room)
    {
        room?.RemoveEventHandler(RoomEventCodes.Code13);
        room?.RemoveEventHandler(RoomEventCodes.Code14);
        room?.RemoveEventHandler(RoomEventCodes.Code5);
        room?.RemoveEventHandler(RoomEventCodes.Code9);
        room?.SetInstantiateHandler(null);
        room?.SetDestroyHandler(null);
        _room = null;
    }

    private CharacterController? Main => _gameManager?.MainCharacter;

    private IEnumerable<CharacterController> Sides => new[] { Main, Main?.Partner }.OfType<CharacterController>();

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

    /// <summary>Content [owner key, byte dragged slot id, byte target slot id, result hero id]; only the owner's peer merges.</summary>
    private void OnMergeRequest(object? content)
    {
        if (content is not object[] { Length: 4 } values || values[0] is not int ownerKey || values[1] is not byte draggedSlot
            || values[2] is not byte targetSlot || values[3] is not int resultId)
        {
            Log.Warning("BattleNetworkEvents: a merge request without an owner key, two slot ids and a result hero was ignored.");
            return;
        }
        if (Main is { } main && main.ownerKey == ownerKey)
        {
            main.CompleteOnlineMerge(draggedSlot, targetSlot, resultId);
        }
    }

    /// <summary>A hero action of the other peer, applied to its side's copy on this peer.</summary>
    private void OnHeroAction(object? content)
    {
        if (content is not HeroActionPackage action || Main?.Partner is not { } side)
        {
            Log.Warning("BattleNetworkEvents: a hero action that is no hero action package, or without a side to apply it to, was ignored.");
            return;
        }
        var slot = side.Slots.Find(each => each.id == action.firstArgument);
        switch (action.action)
        {
            case IngameActionType.MERGE_HERO when slot?.Hero is { } hero && hero.HeroId == action.heroId:
                side.StarUpHero(hero, action.secondArgument, silent: true);
                break;
            case IngameActionType.LEVEL_UP_HERO:
                side.UpgradeHeroCard(action.heroId);
                break;
            case IngameActionType.CHANGE_SLOT when side.Slots.Find(each => each.id == action.secondArgument) is { } target
                && side.Heroes.FirstOrDefault(h => h.HeroId == action.heroId) is { } moved:
                side.MoveHeroToSlot(moved, target);
                break;
            default:
                Log.Warning($"BattleNetworkEvents: a hero action {action.action} for hero {action.heroId} in slot {action.firstArgument} found nothing to apply to.");
                break;
        }
    }

    /// <summary>Content: the mob's view id. The master destroys the mob, whichever side still knows it.</summary>
    private void OnMobRemovalRequest(object? content)
    {
        if (content is not int viewId || _room is not { IsMasterClient: true } room)
        {
            return;
        }
        if (Sides.Any(side => side.FindMobByViewId(viewId) is not null || side.FindMarkedMob(viewId) is not null))
        {
            room.Destroy(viewId);
        }
    }

    /// <summary>A room object was destroyed: a mob of that view id leaves its side and every removal request for it is answered.</summary>
    private void OnObjectDestroyed(int viewId)
    {
        foreach (var side in Sides)
        {
            var mob = side.FindMobByViewId(viewId) ?? side.FindMarkedMob(viewId);
            side.RemoveTrackedMob(viewId);
            if (mob is not null)
            {
                side.RemoveMob(mob, fromNetwork: true);
                World.Destroy(mob.SceneObject);
            }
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
