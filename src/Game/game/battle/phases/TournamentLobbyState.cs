/// <summary>The tournament lobby.</summary>
public sealed class TournamentLobbyState : PhaseState
{
    public override PhaseId Id => PhaseId.TournamentLobby;
}
