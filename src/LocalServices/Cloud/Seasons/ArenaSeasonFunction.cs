using System.Text.Json.Nodes;
using LocalServices.Wire;

namespace LocalServices.Cloud.Seasons;

/// <summary>
/// The server function of the arena seasons: for a signed-in caller it answers {"season", "seconds"}, the current
/// season number and the seconds to the next season, counted on the services' clock from the configured first start
/// in seasons of the configured length. Before the first start the season is 0. The function takes no arguments: an
/// anonymous call is refused as unauthorised and a call with any argument as bad input.
/// </summary>
internal sealed class ArenaSeasonFunction
{
    public const string Name = "arenaSeason";

    private const string SeasonField = "season";
    private const string SecondsField = "seconds";

    private readonly TimeProvider _clock;
    private readonly DateTimeOffset _firstStart;
    private readonly TimeSpan _length;

    public ArenaSeasonFunction(CloudOptions options, TimeProvider clock)
    {
        if (options.SeasonLengthDays < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "a season lasts at least one day");
        }
        _clock = clock;
        _firstStart = options.SeasonFirstStart;
        _length = TimeSpan.FromDays(options.SeasonLengthDays);
    }

    public void Register(ServerFunctions functions) => functions.Register(Name, Answer);

    private string Answer(FunctionCall call)
    {
        _ = call.SignedInUser;
        if (call.Data.Count > 0)
        {
            throw CallRefusedException.BadInput($"{Name} takes no arguments");
        }
        var now = _clock.GetUtcNow();
        var (season, next) = now < _firstStart ? (0L, _firstStart) : Current(now);
        return new JsonObject { [SeasonField] = season, [SecondsField] = (next - now).TotalMilliseconds / 1000.0 }.ToJsonString();
    }

    private (long Season, DateTimeOffset Next) Current(DateTimeOffset now)
    {
        var passed = (now - _firstStart).Ticks / _length.Ticks;
        return (passed + 1, _firstStart + TimeSpan.FromTicks(_length.Ticks * (passed + 1)));
    }
}
