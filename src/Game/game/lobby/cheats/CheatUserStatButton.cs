using Engine;
using game.core;
using game_service;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace game.lobby.cheats;

/// <summary>
/// A developer button that hides itself when created; a press adds <see cref="value"/> once to the player's statistic
/// <see cref="id"/>. The rank score changes through the backend's development grant; the match records the profile keeps
/// for itself (wins, losses, streak, best co-op wave, room matches) change in the profile, as a match end changes them;
/// a statistic the backend decides without a grant (level, experience, medal) stays as it is.
/// </summary>
public sealed class CheatUserStatButton : Component
{
    private static readonly int[] s_profileKept =
    [
        UserStatIds.kPvpWins, UserStatIds.kPvpLosses, UserStatIds.kPvpStreak, UserStatIds.kMaxCoopWave,
        UserStatIds.kRoomMatchWins, UserStatIds.kRoomMatchesPlayed,
    ];

    public int id;
    public int value;

    protected override void Awake() => SceneObject.SetActive(false);

    public void Press() => _ = Apply();

    /// <summary>The press's change: the backend call for the rank score, else a finished task.</summary>
    public Task Apply()
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return Task.CompletedTask;
        }
        if (id == UserStatIds.kRankScore)
        {
            return GameService.GrantDevelopment(ItemType.RankingPoint, value);
        }
        if (s_profileKept.Contains(id))
        {
            UserData.AddStat(id, value);
        }
        return Task.CompletedTask;
    }
}
