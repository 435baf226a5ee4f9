using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;

namespace LocalServices.Backend.Quests;

/// <summary>
/// Counts what the server sees towards the players' quests and keeps their points and period claims. A period that
/// has ended starts over (its counts, points and claims) at the first use in the new one. A count made inside a unit
/// of work is kept or dropped with it.
/// </summary>
public sealed class QuestProgress
{
    private static readonly QuestPeriod[] s_periods = [QuestPeriod.Day, QuestPeriod.Week, QuestPeriod.Month];

    private readonly BackendDocuments _documents;
    private readonly TimeProvider _clock;

    internal QuestProgress(BackendDocuments documents, TimeProvider clock, QuestCatalogue catalogue)
    {
        _documents = documents;
        _clock = clock;
        Catalogue = catalogue;
    }

    public QuestCatalogue Catalogue { get; }

    /// <summary>Raised with the player, goal and amount of every count, inside the count's unit of work.</summary>
    public event Action<string, string, int> Counted = static (_, _, _) => { };

    /// <summary>Adds to the goal's lifetime count and to its count in the current day, week and month.</summary>
    public void Count(string userId, string goal, int amount = 1)
    {
        if (!QuestGoals.All.Contains(goal))
        {
            throw new ArgumentException($"no quest counts the goal {goal}", nameof(goal));
        }
        Change(userId, state =>
        {
            state.Totals[goal] = state.Total(goal) + amount;
            foreach (var period in s_periods)
            {
                var counts = state.Period(period).Counts;
                counts[goal] = counts.GetValueOrDefault(goal) + amount;
            }
            return 0;
        });
        Counted(userId, goal, amount);
    }

    /// <summary>The player's progress as it stands in the current periods.</summary>
    public QuestProgressState Of(string userId)
    {
        var state = _documents.Player<QuestProgressState>(userId);
        Roll(state);
        return state;
    }

    /// <summary>Changes the player's progress, in the current periods, in one unit of work; gives back what the change answers.</summary>
    public T Change<T>(string userId, Func<QuestProgressState, T> change)
    {
        var result = default(T)!;
        _documents.UpdatePlayer<QuestProgressState>(userId, state =>
        {
            Roll(state);
            result = change(state);
        });
        return result;
    }

    private void Roll(QuestProgressState state)
    {
        var today = ServerDays.Today(_clock);
        foreach (var period in s_periods)
        {
            var start = ServerDays.Start(period, today);
            if (state.Period(period).Start != start)
            {
                var fresh = new QuestPeriodState { Start = start };
                switch (period)
                {
                    case QuestPeriod.Day:
                        state.Day = fresh;
                        break;
                    case QuestPeriod.Week:
                        state.Week = fresh;
                        break;
                    default:
                        state.Month = fresh;
                        break;
                }
            }
        }
    }
}
