using Engine;
using game.core;
using game_service;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// A developer button that hides itself when created; a press asks the backend to change the player's rank points by
/// <see cref="value"/> once (a negative value takes them, never below 0) and shows the rank points it answers.
/// </summary>
public sealed class RankUpdateCheat : CheatButton
{
    public int value = 100;

    public void Press() => _ = Grant();

    /// <summary>The press's backend call, or a finished task while the profile allows no cheats.</summary>
    public Task Grant() => GlobalConfig.CheatEnabled ? GameService.GrantDevelopment(ItemType.RankingPoint, value) : Task.CompletedTask;
}
