using game_service;

/// <summary>A challenge room as its room properties describe it: its name, the stake each side pays and its currency, and the deck mode.</summary>
public sealed class ChallengeRoomData
{
    public string roomName = string.Empty;
    public int bet;
    public BetCurrency betCurrency;
    public DeckMode deckMode;
}
