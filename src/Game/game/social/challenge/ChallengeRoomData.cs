using Backend.Contract.Records;
using Engine.Platform;
using game.network.client;
using game.network.packages;
using game.playerdata;
using game_service.records;

namespace game.social.challenge;

/// <summary>
/// A challenge room as the client sees it: its name, the stake each side pays and its currency, the deck mode and
/// host from its room properties, the players once created or joined, and the heroes of both sides and of the room.
/// </summary>
public sealed class ChallengeRoomData
{
    public string roomName = string.Empty;
    public int bet;
    public BetCurrency betCurrency;
    public DeckMode deckMode;
    public string? hostName;
    public List<ChallengeRoomPlayer> players = new();
    public List<HeroInfo> myHeroes = new();
    public List<HeroInfo> opponentHeroes = new();
    public List<HeroInfo> roomHeroes = new();

    /// <summary>The record of a listed room; none when a property this flow always writes is missing or of another type.</summary>
    public static ChallengeRoomData? FromRoomInfo(RoomInfo room, IDeckItemCodes codes) => From(room.Name, room.CustomProperties, codes);

    /// <summary>The record of the room the client is in; none when a property this flow always writes is missing.</summary>
    public static ChallengeRoomData? FromRoom(Room room, IDeckItemCodes codes) => From(room.Name, room.CustomProperties, codes);

    private static ChallengeRoomData? From(string name, IReadOnlyDictionary<string, object?> properties, IDeckItemCodes codes)
    {
        if (properties.GetValueOrDefault(ClientNetwork.BET_PROP_KEY) is not int bet
            || properties.GetValueOrDefault(ClientNetwork.BET_CURRENCY_KEY) is not int currency
            || properties.GetValueOrDefault(ClientNetwork.DECK_MODE_KEY) is not int mode
            || properties.GetValueOrDefault(ClientNetwork.ROOM_DECK_KEY) is not DeckPackage deck)
        {
            return null;
        }
        return new ChallengeRoomData
        {
            roomName = name,
            bet = bet,
            betCurrency = (BetCurrency)currency,
            deckMode = (DeckMode)mode,
            hostName = properties.GetValueOrDefault(ClientNetwork.HOST_NAME_KEY) as string,
            roomHeroes = deck.ToHeroInfos(codes),
        };
    }
}
