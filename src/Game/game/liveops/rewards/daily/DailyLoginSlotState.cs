namespace game.liveops.rewards.daily;

/// <summary>What a day of the login calendar shows: claimed, missed (claimed after a rewarded ad), to come, or today's to claim.</summary>
public enum DailyLoginSlotState
{
    Future,
    Claimed,
    Missed,
    Today,
}
