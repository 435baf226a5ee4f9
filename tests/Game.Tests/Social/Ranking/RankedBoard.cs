using LocalServices.Backend;

namespace Game.Tests.Social.Ranking;

/// <summary>A ranking on the local backend: other players at 5000, 4990, 4980, ... points and the signed-in player at a chosen place.</summary>
internal static class RankedBoard
{
    public const int kTopPoints = 5000;

    /// <summary>Player i (from 0) is named P(i + 1); the signed-in player takes the place (0: no points, ranked after them).</summary>
    public static void Fill(BackendService service, string ownUserId, int others, int myRank)
    {
        for (var i = 0; i < others; i++)
        {
            var id = $"player-{i:000}";
            service.Accounts.FindOrCreate(id);
            service.Accounts.Update(id, account => (account.Name, account.RankingPoint) = ($"P{i + 1}", kTopPoints - 10 * i));
        }
        service.Accounts.Update(ownUserId, account => account.RankingPoint = PointsAt(myRank));
    }

    /// <summary>Points that put the signed-in player at the place among the others.</summary>
    public static int PointsAt(int rank) => rank > 0 ? kTopPoints - 10 * (rank - 1) + 5 : 0;
}
