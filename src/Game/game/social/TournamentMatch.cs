/// <summary>One match of a tournament bracket, played in its own hidden room.</summary>
public sealed class TournamentMatch
{
    public string roomName = string.Empty;
}
