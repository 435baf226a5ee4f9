/// <summary>The signed-in player's profile values and stats that the backend hands over at login.</summary>
public static partial class UserStatIds
{
    /// <summary>The ranking-point stat of the user-property asset.</summary>
    public const int kRankScore = 1334333495;

    /// <summary>The total account experience stat of the user-property asset.</summary>
    public const int kExperience = 400749871;

    public static string UserId { get => State.UserId; private set => State.UserId = value; }

    public static string UserName { get => State.UserName; private set => State.UserName = value; }

    public static int RankingPoint { get => State.RankingPoint; private set => State.RankingPoint = value; }

    public static int CurrentMedal { get => State.CurrentMedal; private set => State.CurrentMedal = value; }

    /// <summary>The account level.</summary>
    public static int Level { get => State.Level; private set => State.Level = value; }

    public static int TotalCoopEarnedCgc { get => State.TotalCoopEarnedCgc; private set => State.TotalCoopEarnedCgc = value; }

    /// <summary>Player-versus-player streak: positive for wins in a row, negative for losses in a row.</summary>
    public static int PvpStreak { get => State.PvpStreak; private set => State.PvpStreak = value; }

    /// <summary>The selected map skin; 0 is the default map.</summary>
    public static int EquippedMapSkin { get => State.EquippedMapSkin; private set => State.EquippedMapSkin = value; }

    public static void SetUserId(string id) => UserId = id;

    public static void SetUserName(string name) => UserName = name;

    public static void SetRankingPoint(int value) => RankingPoint = value;

    public static void SetCurrentMedal(int value) => CurrentMedal = value;

    public static void SetLevel(int value) => Level = value;

    public static void SetTotalCoopEarnedCgc(int value) => TotalCoopEarnedCgc = value;

    public static void SetPvpStreak(int value) => PvpStreak = value;

    public static void SetEquippedMapSkin(int value) => EquippedMapSkin = value;
}
