namespace LocalServices.Backend.Tournaments;

/// <summary>
/// Who wins a bracket match on the reports its sides sent. Reports that agree (one win, one loss) decide for the
/// winner, unless its client reported a cheat. Reports that contradict each other (both a win, or both a loss) decide
/// for the one side whose client reported no cheat when only one did; otherwise the backend's record of the match
/// decides: the side that entered the match's room first, at a tie the match's user side. Once the report time is
/// over, a side that sent no report loses: the side that reported without a cheat wins, and with none both are out.
/// </summary>
public static class BracketVerdict
{
    /// <summary>The winner's user id once both sides reported.</summary>
    public static string OnBothReports(BracketMatch match)
    {
        var (user, opponent) = (match.User.Report!, match.Opponent.Report!);
        if (user.Win != opponent.Win)
        {
            var (winner, loser) = user.Win ? (match.User, match.Opponent) : (match.Opponent, match.User);
            return winner.Report!.Cheat ? loser.UserId : winner.UserId;
        }
        if (user.Cheat != opponent.Cheat)
        {
            return user.Cheat ? match.Opponent.UserId : match.User.UserId;
        }
        return EarlierInRoom(match).UserId;
    }

    /// <summary>The winner's user id when the report time is over with at most one report (empty: both are out).</summary>
    public static string OnReportTimeout(BracketMatch match) =>
        new[] { match.User, match.Opponent }.SingleOrDefault(side => side.Report is { Cheat: false })?.UserId ?? string.Empty;

    private static BracketSide EarlierInRoom(BracketMatch match) => match.Opponent.JoinTime < match.User.JoinTime ? match.Opponent : match.User;
}
