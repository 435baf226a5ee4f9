/*
 * Builds one match per mode and compares its two boards. The main board's Opponent is the other
 * board in all three modes, co-op included, so only isRival tells opponents from partners.
 */
using Engine;
using game.battle.board;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.battle.modes.tutorial;

namespace Game.Tests.Battle;

/// <summary>Which boards of each kind of match are each other's rivals: opponents are, co-op partners are not.</summary>
public sealed class BoardRivalryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("pvp", true)]
    [InlineData("tutorial", true)]
    [InlineData("coop", false)]
    public void Both_boards_of_a_two_board_match_are_rivals_exactly_when_their_players_play_against_each_other(string match, bool rivals)
    {
        var (main, other) = Boards(match);

        Assert.Same(other, main.Opponent);
        Assert.Equal((rivals, rivals), (main.isRival, other.isRival));
    }

    /// <summary>
    /// The `is var` pattern matches whatever Build returns, so its use is to name one built match
    /// and take both boards from it. Building twice would pair boards of different matches. A name
    /// other than "pvp" or "tutorial" falls to co-op.
    /// </summary>
    private static (CharacterController Main, CharacterController Other) Boards(string match) => match switch
    {
        "pvp" => BotMatch.Build() is var pvp ? (pvp.Main, pvp.Opponent) : default,
        "tutorial" => TutorialMatch.Build() is var tutorial ? (tutorial.Main, tutorial.Coach) : default,
        _ => CoopMatch.Build() is var coop ? (coop.Main, coop.Partner) : default,
    };
}
