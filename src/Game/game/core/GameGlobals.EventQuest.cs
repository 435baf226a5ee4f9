using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using game.battle.broker;
using game_service;

namespace game.core;

public static partial class GameGlobals
{
    /// <summary>Scope notified through <see cref="GameBroker"/> when event points are added.</summary>
    public const string kEventPointsScope = "event_quest_points";

    /// <summary>
    /// Takes the backend's event reward track: the player's points, every row's numeric threshold, both lines sorted
    /// by threshold, and the next goal (the first free row above the points, else points + 1). A threshold that is
    /// not a decimal integer fails, leaving the points and the goal of points + 1.
    /// </summary>
    public static void PrepareEventQuestRewards(EventQuestRewards record)
    {
        EventPoints = record.point;
        EventPointGoal = record.point + 1;
        foreach (var row in record.rewardFree.Concat(record.rewardPremium))
        {
            row.codeNumber = int.Parse(row.code, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        record.rewardFree.Sort(ByThreshold);
        record.rewardPremium.Sort(ByThreshold);
        var next = record.rewardFree.Find(row => row.codeNumber > EventPoints);
        if (next is not null)
        {
            EventPointGoal = next.codeNumber;
        }
    }

    /// <summary>Adds claimed points (the goal stays) and tells the event screens.</summary>
    public static void AddEventPoints(int points)
    {
        EventPoints += points;
        GameBroker.Notify(kEventPointsScope);
    }

    /// <summary>Where just-claimed points start their flight, and how many they are.</summary>
    public static void SetPointRewardOrigin(Vector3 position, int amount)
    {
        PointRewardOrigin = position;
        PointRewardAmount = amount;
    }

    public static bool IsPointGoalReached() => EventPoints >= EventPointGoal;

    /// <summary>
    /// True when a free row, or with premium owned the premium row at the same position, is active and unclaimed;
    /// otherwise whether the next goal has been reached. Fails before the track has been read.
    /// </summary>
    public static bool HasClaimableEventQuestReward()
    {
        var record = GameService.EventQuestReward
            ?? throw new InvalidOperationException("The event quest rewards have not been read from the backend yet.");
        for (var i = 0; i < record.rewardFree.Count; i++)
        {
            if (IsClaimable(record.rewardFree[i]))
            {
                return true;
            }
            if (record.premium && i < record.rewardPremium.Count && IsClaimable(record.rewardPremium[i]))
            {
                return true;
            }
        }
        return IsPointGoalReached();
    }

    private static bool IsClaimable(EventReward row) => row.isActive && !row.isClaim;

    private static int ByThreshold(EventQuestReward left, EventQuestReward right) => left.codeNumber.CompareTo(right.codeNumber);
}
