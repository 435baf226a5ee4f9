namespace game_service;

/// <summary>The kinds of reward item of the daily-login calendar, by their <c>itemId</c>.</summary>
public static class DailyRewardKinds
{
    public const int Gold = 0;
    public const int Energy = 1;
    public const int Hero = 2;
    public const int Emoji = 3;
}
