/// <summary>The signed-in player's profile values and stats that the backend hands over at login.</summary>
public static class UserStatIds
{
    /// <summary>The ranking-point stat of the user-property asset.</summary>
    public const int kRankScore = 1334333495;

    /// <summary>The total account experience stat of the user-property asset.</summary>
    public const int kExperience = 400749871;

    public static string UserId { get; private set; } = string.Empty;

    public static string UserName { get; private set; } = string.Empty;

    public static int RankingPoint { get; private set; }

    public static int CurrentMedal { get; private set; }

    /// <summary>The account level.</summary>
    public static int Level { get; private set; } = 1;

    public static int TotalCoopEarnedCgc { get; private set; }

    /// <summary>Player-versus-player streak: positive for wins in a row, negative for losses in a row.</summary>
    public static int PvpStreak { get; private set; }

    /// <summary>The selected map skin; 0 is the default map.</summary>
    public static int EquippedMapSkin { get; private set; }

    public static void SetUserId(string id) => UserId = id;

    public static void SetUserName(string name) => UserName = name;

    public static void SetRankingPoint(int value) => RankingPoint = value;

    public static void SetCurrentMedal(int value) => CurrentMedal = value;

    public static void SetLevel(int value) => Level = value;

    public static void SetTotalCoopEarnedCgc(int value) => TotalCoopEarnedCgc = value;

    public static void SetPvpStreak(int value) => PvpStreak = value;

    public static void SetEquippedMapSkin(int value) => EquippedMapSkin = value;
}
