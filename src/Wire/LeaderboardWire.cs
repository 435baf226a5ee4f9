namespace Wire;

/// <summary>
/// The fixed texts of the leaderboard web service, shared by its client and the local service: the service path, the
/// separator of a server id (game id, separator, leaderboard id), the action names and the keys of the query and form
/// pairs. The enciphered form of "report" and "update" carries its cipher text under the record key
/// (<see cref="BackendWire.EncryptedDataField"/>) beside <see cref="BackendWire.EncryptedFlagField"/>.
/// </summary>
public static class LeaderboardWire
{
    public const string DefaultPath = "leaderboard/";

    /// <summary>The path of the store's game-score service, which shares the leaderboard service's address.</summary>
    public const string GameScorePath = "games/";
    public const string ServerIdSeparator = ".";
    public const string DefaultXxteaKey = "hd-local-board-key";

    public const string ReportAction = "report";
    public const string UpdateAction = "update";
    public const string CenterAction = "center";
    public const string TopAction = "top";
    public const string MoreAction = "more";

    public const string LeaderboardKey = "leaderboard";
    public const string UserKey = "user";
    public const string TimeSpanKey = "span";
    public const string TimeFormKey = "form";
    public const string RowCountKey = "rows";
    public const string MarkedRowKey = "marked";
    public const string ScoreKey = "score";
    public const string RecordKey = BackendWire.EncryptedDataField;
}
