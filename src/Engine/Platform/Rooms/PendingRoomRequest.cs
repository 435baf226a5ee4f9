namespace Engine.Platform;

/// <summary>Which room request the client waits an answer for, so that a failure reaches the right callback.</summary>
internal enum PendingRoomRequest
{
    Create,
    Join,
    JoinRandom,
    Rejoin,
}
