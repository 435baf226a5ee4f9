namespace game_service;

/// <summary>The world boss event: the player's state and tickets.</summary>
public static partial class GameService
{
    private const string WorldBossAction = "world-boss";

    public static WorldBossData? WorldBossUIInfo { get => State.WorldBossUIInfo; set => State.WorldBossUIInfo = value; }

    /// <summary>
    /// Reads the world boss state whatever its code. On a success code the local tickets follow the backend's:
    /// set when <paramref name="setValue"/>, else by adding the difference.
    /// </summary>
    public static Task<WorldBossInfo> GetWorldBoss(bool setValue) =>
        ValidatedCall(nameof(GetWorldBoss), async () =>
        {
            var answer = await GameServiceAPI.Get<WorldBossInfo>(WorldBossAction);
            WorldBossUIInfo = answer.data;
            if (answer.code == ResponseCode.SUCCESS && answer.data is { } data)
            {
                ServerBalance.Follow(WorldBossTicket.Currency, data.ticketWorldBoss, setValue);
            }
            return answer;
        });
}
