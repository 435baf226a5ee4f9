namespace Backend.Contract.Records;

public sealed class LeaderboardResult : GameServiceResult
{
    public GetLeaderboardData? data;
}

/// <summary>One page of the ranking, in the backend's order.</summary>
public sealed class GetLeaderboardData
{
    public List<LeaderboardResultData> docs = [];
    public int totalDocs;
    public int totalPages;
    public int pageCounter;
}

public sealed class GetLeaderboarUserData : GameServiceResult
{
    public LeaderboardUserData? data;
}

/// <summary>The player's place in the ranking and its row.</summary>
public sealed class LeaderboardUserData
{
    public int rank;
    public LeaderboardResultData? user;

    public int Rank { get => rank; set => rank = value; }

    public LeaderboardResultData? UserRP { get => user; set => user = value; }
}

public sealed class LeaderboardRewardResult : GameServiceResult
{
    public List<LeaderboardRewardData>? data;
}

/// <summary>The rewards of one place or range of places, named by its bracket code.</summary>
public sealed class LeaderboardRewardData
{
    public string code = string.Empty;
    public List<ServerReward>? reward;
}

public sealed class UserRankProfileResult : GameServiceResult
{
    public UserRankProfileDoc? data;
}

/// <summary>A player's ranked matches, in the backend's order.</summary>
public sealed class UserRankProfileDoc
{
    public List<UserRankProfileData> docs = [];
    public int totalDocs;
}

/// <summary>One ranked match of a player's history: both decks as hero-id texts, both sides' rank points and the winner.</summary>
public sealed class UserRankProfileData
{
    public string userID = string.Empty;
    public string opponentHeroIds = string.Empty;
    public string opponentID = string.Empty;
    public string userHeroIds = string.Empty;
    public string userName = string.Empty;
    public string opponentName = string.Empty;
    public string winner = string.Empty;
    public float userRankingPoint;
    public float userDeltaRankingPoint;
    public float oppponentRankingPoint;
    public float opponentDeltaRankingPoint;

    public string ID1 => userID;

    public string Desk2 => opponentHeroIds;

    public string ID2 => opponentID;

    public string Desk1 => userHeroIds;

    public string Name1 => userName;

    public string Name2 => opponentName;

    public string Winner => winner;

    public float RP1 => userRankingPoint;

    public float RP1Delta => userDeltaRankingPoint;

    public float RP2 => oppponentRankingPoint;

    public float RP2Delta => opponentDeltaRankingPoint;

    /// <summary>Whether the row counts as a win of the player whose history it is.</summary>
    public bool IsWin => winner.Contains(userID, StringComparison.Ordinal);
}
