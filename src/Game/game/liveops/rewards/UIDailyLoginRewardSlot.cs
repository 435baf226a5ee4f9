using Engine;
using game_service;

/// <summary>One day of the daily-login calendar, drawn by the login-day tile it holds.</summary>
public class UIDailyLoginRewardSlot : Component
{
    public LoginDayTile? tile;

    public void SetData(DailyLoginReward reward, bool claimed, int today) => tile?.Show(reward, claimed, reward.day == today);
}
