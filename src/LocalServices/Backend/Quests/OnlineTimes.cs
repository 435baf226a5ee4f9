using LocalServices.Backend.State;

namespace LocalServices.Backend.Quests;

/// <summary>
/// The players' online time of the server day, counted from their signs of presence (the sign-in, each ping and each
/// online-reward claim): one within <see cref="MaxPingGap"/> of the previous one adds the time between them, fractions
/// of a second included; a longer gap, or the first sign of a day, starts counting anew. A new day starts with no time
/// and no online reward claimed.
/// </summary>
public sealed class OnlineTimes(BackendDocuments documents, TimeProvider clock)
{
    /// <summary>Longest gap between two pings that still counts as online: three of the game's 30-second ping periods.</summary>
    public static readonly TimeSpan MaxPingGap = TimeSpan.FromSeconds(90);

    public void Ping(string userId) => Change(userId, state =>
    {
        Present(state);
        return 0;
    });

    /// <summary>Counts a sign of presence now into the state of today, as <see cref="Change{T}"/> hands it over.</summary>
    public void Present(OnlineTimeState state)
    {
        var now = clock.GetUtcNow();
        if (state.LastPing is { } last && now - last <= MaxPingGap && now >= last)
        {
            state.Seconds += (now - last).TotalSeconds;
        }
        state.LastPing = now;
    }

    /// <summary>Changes the player's online time of today in one unit of work; gives back what the change answers.</summary>
    public T Change<T>(string userId, Func<OnlineTimeState, T> change)
    {
        var result = default(T)!;
        documents.UpdatePlayer<OnlineTimeState>(userId, state =>
        {
            var today = ServerDays.Today(clock);
            if (state.Day != today)
            {
                state.Day = today;
                state.Seconds = 0;
                state.LastPing = null;
                state.Claimed = [];
            }
            result = change(state);
        });
        return result;
    }

    public OnlineTimeState Of(string userId) => Change(userId, state => state);
}
