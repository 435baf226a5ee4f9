using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.State;

/// <summary>
/// A player's quest progress: the lifetime count of each goal, and for the current day, week and month the goal
/// counts, the points of the quests claimed and what was claimed in the period.
/// </summary>
public sealed class QuestProgressState
{
    public Dictionary<string, int> Totals { get; set; } = [];

    public QuestPeriodState Day { get; set; } = new();

    public QuestPeriodState Week { get; set; } = new();

    public QuestPeriodState Month { get; set; } = new();

    public QuestPeriodState Period(QuestPeriod period) => period switch
    {
        QuestPeriod.Day => Day,
        QuestPeriod.Week => Week,
        _ => Month,
    };

    public int Total(string goal) => Totals.GetValueOrDefault(goal);
}

/// <summary>One period of quests, from the first day it holds.</summary>
public sealed class QuestPeriodState
{
    public DateTime Start { get; set; }

    public Dictionary<string, int> Counts { get; set; } = [];

    public int Points { get; set; }

    public List<int> ClaimedQuests { get; set; } = [];

    /// <summary>The point thresholds whose rewards were claimed.</summary>
    public List<int> ClaimedRewards { get; set; } = [];

    /// <summary>The daily quest groups paid (in the day period only).</summary>
    public List<int> ClaimedGroups { get; set; } = [];

    public int Count(string goal) => Counts.GetValueOrDefault(goal);
}
