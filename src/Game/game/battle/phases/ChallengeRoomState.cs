/// <summary>A challenge room.</summary>
public sealed class ChallengeRoomState : PhaseState
{
    public override PhaseId Id => PhaseId.ChallengeRoom;
}
