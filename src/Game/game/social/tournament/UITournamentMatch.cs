using Backend.Contract.Records;
using Engine;
using kolra.ui.widgets;

namespace game.social.tournament;

/// <summary>
/// One bracket match of the scene's map: its round (set per widget), its two sides with their results, the backend's
/// countdown once both sides are known, and the node of the match's status.
/// </summary>
public sealed class UITournamentMatch : Component
{
    public int round = 1;
    public UITournamentPlayer uiPlayer1 = null!;
    public UITournamentPlayer uiPlayer2 = null!;
    public UICountDownTime countDownTime = null!;
    public SceneObject statusNode = null!;
    public SceneObject waitingNode = null!;
    public SceneObject prepareStartNode = null!;
    public SceneObject playingNode = null!;
    public SceneObject endNode = null!;

    public void Setup(TournamentMatchInfo match)
    {
        var highlight = match.status < TournamentStatus.Started;
        uiPlayer1.Setup(match.user, highlight);
        uiPlayer2.Setup(match.opponent, highlight);
        var result = Result(match);
        uiPlayer1.SetResult(result);
        uiPlayer2.SetResult(-result);

        var userSeated = match.user.player is not null;
        var opponentSeated = match.opponent.player is not null;
        countDownTime.SceneObject.SetActive(userSeated && opponentSeated);
        if (userSeated && opponentSeated)
        {
            countDownTime.StartWithDuration(match.RemainingTime);
        }
        statusNode.SetActive(userSeated || opponentSeated);
        waitingNode.SetActive(match.status == TournamentStatus.Waiting);
        prepareStartNode.SetActive(match.status == TournamentStatus.Prepare);
        playingNode.SetActive(match.status == TournamentStatus.Started);
        endNode.SetActive(match.status == TournamentStatus.Ended);
    }

    /// <summary>1 when the user side won, -1 when the opponent side did, 0 while undecided.</summary>
    private static int Result(TournamentMatchInfo match) =>
        match.UserId.Length > 0 && match.winnerId == match.UserId ? 1
        : match.OpponentId.Length > 0 && match.winnerId == match.OpponentId ? -1
        : 0;
}
