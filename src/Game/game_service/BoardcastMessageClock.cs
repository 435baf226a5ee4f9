using Backend.Contract.Records;
using Engine;

namespace game_service;

/// <summary>When a ticker message of the backend is due, on the engine's clock.</summary>
public static class BoardcastMessageClock
{
    extension(BoardcastMessage message)
    {
        /// <summary>Whether the message's start is reached on the engine's clock.</summary>
        public bool Started => message.startTime <= Time.UtcNow;
    }
}
