/*
 * Gives each profile statistic a fixed id plus a static reader and writer that hand that id to
 * UserData. Nothing is cached here, so each read asks UserData again. Values travel as StatValue,
 * so the integer or float kind goes along with the number and matters to callers that cast or add.
 * The members at the end forward plainly typed profile fields in the same way, without a stat id.
 */
namespace kolra.userdata.stats;

/// <summary>
/// The profile statistics the game reads and writes, by their ids in the user-property asset, with typed readers
/// and writers over <see cref="UserData"/>, and shortcuts to a few profile fields. A reader of a statistic the
/// profile does not hold gives integer 0; a writer of one changes nothing.
/// </summary>
public static class UserStatIds
{
    /// <summary>
    /// The ids are lookup keys, not positions. One that does not match the asset raises no error:
    /// its reads give 0 and its writes are lost. As public constants they are also compiled into
    /// calling assemblies, which need a rebuild when an id changes.
    /// </summary>
    public const int kVip = 1556057007;
    public const int kMaxCoopWave = 2096939596;
    public const int kPvpWins = 278069717;
    public const int kPvpLosses = 219207256;
    public const int kRankScore = 1334333495;
    public const int kTotalCoopEarnedCgc = 401308468;
    public const int kRoomMatchWins = 462567333;
    public const int kRoomMatchesPlayed = 303771859;
    public const int kPvpStreak = 705557470;
    public const int kExtraStat1 = 1952174560;
    public const int kCurrentMedal = 486964639;
    public const int kEquippedMapSkin = 1042424889;
    public const int kExtraStat2 = 138495851;
    public const int kExperience = 400749871;
    public const int kExtraStat3 = 1993187210;
    public const int kLevel = 1794006855;
    public const int kExtraStat4 = 1648667503;
    public const int kExtraStat5 = 1687808334;
    public const int kExtraStat6 = 1155265666;

    /// <summary>
    /// AsInt and AsFloat on the result accept either kind, while a cast demands the exact one: for
    /// a stored float 2.5, AsInt gives 2 but (int) throws InvalidCastException.
    /// </summary>
    public static StatValue Vip => UserData.Stat(kVip);

    /// <summary>
    /// A plain number converts implicitly and its type picks the kind: SetVip(3) passes an Int,
    /// SetVip(3f) a Float.
    /// </summary>
    public static void SetVip(StatValue value) => UserData.SetStat(kVip, value);

    public static StatValue MaxCoopWave => UserData.Stat(kMaxCoopWave);

    public static void SetMaxCoopWave(StatValue value) => UserData.SetStat(kMaxCoopWave, value);

    public static StatValue PvpWins => UserData.Stat(kPvpWins);

    /// <summary>
    /// To count up, pass PvpWins + 1. The sum stops at int.MaxValue instead of wrapping, and it
    /// throws if the stored kind is Float, because the 1 is an Int.
    /// </summary>
    public static void SetPvpWins(StatValue value) => UserData.SetStat(kPvpWins, value);

    public static StatValue PvpLosses => UserData.Stat(kPvpLosses);

    public static void SetPvpLosses(StatValue value) => UserData.SetStat(kPvpLosses, value);

    public static StatValue RankScore => UserData.Stat(kRankScore);

    /// <summary>
    /// Writes the same statistic that RankScore reads, although the names differ.
    /// </summary>
    public static void SetRankingPoint(StatValue value) => UserData.SetStat(kRankScore, value);

    public static StatValue TotalCoopEarnedCgc => UserData.Stat(kTotalCoopEarnedCgc);

    public static void SetTotalCoopEarnedCgc(StatValue value) => UserData.SetStat(kTotalCoopEarnedCgc, value);

    public static StatValue RoomMatchWins => UserData.Stat(kRoomMatchWins);

    public static void SetRoomMatchWins(StatValue value) => UserData.SetStat(kRoomMatchWins, value);

    public static StatValue RoomMatchesPlayed => UserData.Stat(kRoomMatchesPlayed);

    public static void SetRoomMatchesPlayed(StatValue value) => UserData.SetStat(kRoomMatchesPlayed, value);

    /// <summary>Player-versus-player streak: positive for wins in a row, negative for losses in a row.</summary>
    public static StatValue PvpStreak => UserData.Stat(kPvpStreak);

    /// <summary>
    /// The value is passed on unchecked, so the caller keeps the sign rule: the first loss after a
    /// streak of 3 is written as -1, not 2.
    /// </summary>
    public static void SetPvpStreak(StatValue value) => UserData.SetStat(kPvpStreak, value);

    public static StatValue ExtraStat1 => UserData.Stat(kExtraStat1);

    public static void SetExtraStat1(StatValue value) => UserData.SetStat(kExtraStat1, value);

    public static StatValue CurrentMedal => UserData.Stat(kCurrentMedal);

    public static void SetCurrentMedal(StatValue value) => UserData.SetStat(kCurrentMedal, value);

    /// <summary>The selected map skin; 0 is the default map.</summary>
    public static StatValue EquippedMapSkin => UserData.Stat(kEquippedMapSkin);

    /// <summary>
    /// A profile without this statistic also reads as 0, so a caller cannot tell it from one that
    /// selected the default map.
    /// </summary>
    public static void SetEquippedMapSkin(StatValue value) => UserData.SetStat(kEquippedMapSkin, value);

    public static StatValue ExtraStat2 => UserData.Stat(kExtraStat2);

    public static void SetExtraStat2(StatValue value) => UserData.SetStat(kExtraStat2, value);

    /// <summary>The total account experience.</summary>
    public static StatValue Experience => UserData.Stat(kExperience);

    public static void SetExperience(StatValue value) => UserData.SetStat(kExperience, value);

    public static StatValue ExtraStat3 => UserData.Stat(kExtraStat3);

    public static void SetExtraStat3(StatValue value) => UserData.SetStat(kExtraStat3, value);

    /// <summary>The account level.</summary>
    public static StatValue Level => UserData.Stat(kLevel);

    /// <summary>
    /// Nothing here derives the level from Experience or the reverse; each is passed on under its
    /// own id.
    /// </summary>
    public static void SetLevel(StatValue value) => UserData.SetStat(kLevel, value);

    /// <summary>
    /// OfflineDay and FirstLoginDay can only be read through this class; the other profile fields
    /// below also have a setter.
    /// </summary>
    public static int OfflineDay => UserData.OfflineDay;

    public static bool FirstLoginDay => UserData.FirstLoginDay;

    public static bool Linked => UserData.Linked;

    public static void SetLinked(bool value) => UserData.Linked = value;

    public static bool MusicOn => UserData.MusicOn;

    public static void SetMusicOn(bool value) => UserData.MusicOn = value;

    public static bool SfxOn => UserData.SfxOn;

    public static void SetSfxOn(bool value) => UserData.SfxOn = value;

    public static bool HapticOn => UserData.HapticOn;

    public static void SetHapticOn(bool value) => UserData.HapticOn = value;

    public static string UserId => UserData.UserId;

    public static void SetUserId(string id) => UserData.UserId = id;

    public static string UserName => UserData.UserName;

    public static void SetUserName(string name) => UserData.UserName = name;

    public static string Language => UserData.Language;

    public static void SetLanguage(string language) => UserData.Language = language;
}
