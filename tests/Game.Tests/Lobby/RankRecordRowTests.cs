/*
 * Fills one match-history row from a record and two decks, then reads back its labels, colours and
 * hero slots. The constructor builds the row by hand with four labels and three hero slots per
 * side, which SetRecord needs in place before it runs. The static DeltaText is also tested alone,
 * since the score labels put its result in brackets after the points.
 */
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.lobby;
using game.social.ranking;
using game_service.records;

namespace Game.Tests.Lobby;

/// <summary>One row of the ranked match history: names, result colours, rounded changes and the decks.</summary>
public sealed class RankRecordRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RankUserMatchRecordManager _row;

    public RankRecordRowTests()
    {
        var canvas = UiFactory.Canvas("Row");
        _row = canvas.SceneObject.AddComponent<RankUserMatchRecordManager>();
        _row.userNameText = UiFactory.Label(canvas, "", 20, Color.White);
        _row.oppNameText = UiFactory.Label(canvas, "", 20, Color.White);
        _row.userScoreText = UiFactory.Label(canvas, "", 20, Color.White);
        _row.oppScoreText = UiFactory.Label(canvas, "", 20, Color.White);
        // Three slots per side; a test can pass fewer heroes to see what happens to the rest.
        for (var i = 0; i < 3; i++)
        {
            _row.lsUserHeroes.Add(UiFactory.Element(canvas, "Hero").SceneObject.AddComponent<UIRankDesk>());
            _row.lsUserOppHeroes.Add(UiFactory.Element(canvas, "Opponent hero").SceneObject.AddComponent<UIRankDesk>());
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Ties go to the even number: 12.5 gives 12, but 13.5 gives 14. The plus is chosen before
    /// rounding, so -0.4 becomes "0" without a sign, while an exact 0 becomes "+0".
    /// </summary>
    [Theory]
    [InlineData(12.5f, "+12")]
    [InlineData(13.5f, "+14")]
    [InlineData(-0.4f, "0")]
    [InlineData(0f, "+0")]
    [InlineData(-7.6f, "-8")]
    public void A_change_rounds_ties_to_even_and_takes_the_prefix_by_the_sign_of_the_unrounded_change(float delta, string text) =>
        Assert.Equal(text, RankUserMatchRecordManager.DeltaText(delta));

    /// <summary>
    /// Called without ids it gives an empty list, not null.
    /// </summary>
    private static HeroesDeskResult Deck(params int[] heroIds) => new() { data = heroIds.Select(id => new RemoteHeroData { heroId = id }).ToList() };

    [Fact]
    public void A_winner_id_that_contains_the_user_id_counts_as_a_win_and_colours_the_player_green_and_the_opponent_red()
    {
        // The winner "xu42y" only contains "u42", which is enough for a win. The empty opponent
        // name is replaced by kDisplayName, and 1200.4 with a change of 12.5 reads "1200 (+12)".
        var record = new UserRankProfileData
        {
            userID = "u42", userName = "Kai", opponentID = "u7", opponentName = "", winner = "xu42y",
            userRankingPoint = 1200.4f, userDeltaRankingPoint = 12.5f, oppponentRankingPoint = 1180, opponentDeltaRankingPoint = -12.5f,
        };

        _row.SetRecord(record, Deck(1, 2, 3), Deck(4));

        Assert.True(_row.isWin);
        Assert.Equal(("Kai", RankUserMatchRecordManager.kDisplayName), (_row.userNameText!.text, _row.oppNameText!.text));
        Assert.Equal(("1200 (+12)", "1180 (-12)"), (_row.userScoreText!.text, _row.oppScoreText!.text));
        Assert.Equal((_row.winColor, _row.loseColor), (_row.userScoreText.color, _row.oppScoreText.color));
        Assert.Equal([1, 2, 3], _row.lsUserHeroes.Select(slot => slot.heroData!.heroId));
        Assert.Equal(4, _row.lsUserOppHeroes[0].heroData!.heroId);
        // The opponent's deck has one hero, so the second slot stays without data.
        Assert.Null(_row.lsUserOppHeroes[1].heroData);
    }

    [Fact]
    public void A_loss_swaps_the_colours_and_a_name_holding_the_marker_is_hidden()
    {
        // The winner "u7" does not contain "u42", so this is a loss. "guest_981" is replaced by
        // kDisplayName, while "Mira" is shown as it is.
        var record = new UserRankProfileData { userID = "u42", userName = "guest_981", opponentName = "Mira", winner = "u7" };

        _row.SetRecord(record, Deck(), Deck());

        Assert.False(_row.isWin);
        Assert.Equal((RankUserMatchRecordManager.kDisplayName, "Mira"), (_row.userNameText!.text, _row.oppNameText!.text));
        Assert.Equal((_row.loseColor, _row.winColor), (_row.userScoreText!.color, _row.oppScoreText!.color));
    }
}
