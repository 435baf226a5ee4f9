using Engine;
using Engine.Platform;
using game.battle;
using game.core;
using game.network.client;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>
/// Carries emoji between the two sides of a match. While enabled it hides both displays once, hears the player's
/// emoji selection and handles room event 102 of the room it is bound to (<see cref="room"/>, else the current
/// match's room). A selection shows on the player's display and, while the room is connected and ready, goes to the
/// other peers as [type, rarity]; a received one shows on the opponent's display. A received event that is not two
/// whole numbers naming a type (0 to 19), a rarity (0 to 4) and an emoji of the catalogue is dropped with a warning.
/// </summary>
public sealed class EmojiRoomRelay : Component
{
    public EmojiManager? userEmojiShowTrans;
    public EmojiManager? oppEmojiShowTrans;

    /// <summary>The room the relay is bound to; none uses the room of the current match when the relay is enabled.</summary>
    public IRoomClient? room;

    private IRoomClient? _bound;

    public void SendEmoji(EmojiType type, RarityLevel rarity)
    {
        userEmojiShowTrans?.ShowEmoji(type, rarity);
        if (_bound is not { IsConnectedAndReady: true } connected)
        {
            return;
        }
        connected.RaiseEvent(RoomEventCodes.Code102, new[] { (int)type, (int)rarity });
    }

    public void OnEmojiEvent(RoomEvent roomEvent)
    {
        if (Read(roomEvent.CustomData) is not { } emoji)
        {
            Log.Warning($"EmojiRoomRelay: an emoji event from actor {roomEvent.Sender} names no emoji of the catalogue; it is dropped.");
            return;
        }
        oppEmojiShowTrans?.ShowEmoji(emoji.Type, emoji.Rarity);
    }

    protected override void OnEnable()
    {
        userEmojiShowTrans?.HideAll();
        oppEmojiShowTrans?.HideAll();
        GameGlobals.OnEmojiSelected += SendEmoji;
        _bound = room ?? GameManager.Current?.Room;
        _bound?.RegisterEventHandler(RoomEventCodes.Code102, OnEmojiEvent, false);
    }

    protected override void OnDisable()
    {
        GameGlobals.OnEmojiSelected -= SendEmoji;
        _bound?.RemoveEventHandler(RoomEventCodes.Code102);
        _bound = null;
    }

    private static (EmojiType Type, RarityLevel Rarity)? Read(object? content)
    {
        if (content is not int[] { Length: 2 } values || values[0] is < 0 or > (int)EmojiType.WTH_Leah
            || values[1] is < 0 or > (int)RarityLevel.SSR)
        {
            return null;
        }
        var (type, rarity) = ((EmojiType)values[0], (RarityLevel)values[1]);
        return GameConfig.Ins?.FindEmojiTemplate(type, rarity) is null ? null : (type, rarity);
    }
}
