using System.Globalization;
using Engine.UI;
using game.core;
using game_service;
using kolra;
using kolra.userdata.stats;

namespace game.lobby.cheats;

/// <summary>
/// The developer's rating field, available only where the realtime service is not in use: a press asks the backend to
/// bring the rank points (<see cref="statId"/>, the rank score) to the whole number of at least 0 in
/// <see cref="inputField"/>, through the development grant of the difference; other text or another statistic changes
/// nothing.
/// </summary>
public sealed class CheatChangeRP : CheatButton
{
    public int statId = UserStatIds.kRankScore;
    public InputField? inputField;

    public override bool Available => !GlobalConfig.UseRealtimeService;

    public void Press() => _ = Apply();

    /// <summary>The press's backend call, or a finished task when the press asks for nothing.</summary>
    public Task Apply() =>
        GlobalConfig.CheatEnabled && Available && statId == UserStatIds.kRankScore
        && int.TryParse(inputField?.text, NumberStyles.None, CultureInfo.InvariantCulture, out var target)
            ? GameService.GrantDevelopment(ItemType.RankingPoint, target - UserStatIds.RankScore.AsInt)
            : Task.CompletedTask;
}
