using LocalServices.Backend.State;

namespace LocalServices.Backend.Handlers;

/// <summary>The world boss event: the player's tickets, score and open plays, and its leaderboard (empty while no event runs).</summary>
internal sealed class WorldBossHandlers(BackendService backend)
{
    public void Map(BackendRoutes routes)
    {
        routes.Get("world-boss", RouteAccess.Account, State);
        routes.Get("world-boss/top", RouteAccess.Account,
            static _ => BackendAnswer.Ok(new { code = ResultCodes.Success, data = Array.Empty<object>(), topUser = (object?)null }));
    }

    private BackendAnswer State(BackendCall call)
    {
        var state = backend.Documents.Player<WorldBossState>(call.UserId);
        return BackendAnswer.Data(new
        {
            ticketWorldBoss = state.Tickets,
            score = state.Score,
            playTokenWorldBoss = state.PlaysByToken,
            playItemWorldBoss = state.PlaysByTicket,
            maxTokenWorldBoss = state.MaxPlaysByToken,
            maxItemWorlBoss = state.MaxPlaysByTicket,
            tokenPlayGame = state.TokenPrice,
        });
    }
}
