using game_service;

/// <summary>A tournament lobby room: its name, how many players it seats, the stake and the deck mode.</summary>
public sealed class TournamentLobby
{
    public string name = string.Empty;
    public byte playerCount;
    public int betAmount;
    public BetCurrency betCurrency;
    public DeckMode deckMode;
}
