/*
 * Holds the player's account in mutable public fields, with get-only properties over them. A
 * property reads its field on each call, so once igc goes from 500 to 450, IGC returns 450.
 */
namespace Backend.Contract.Records;

/// <summary>The backend's account record of the player.</summary>
public sealed class UserData
{
    public string userID = string.Empty;
    public string name = string.Empty;
    public int zek;
    public int cgc;
    public int igc;
    /// <summary>
    /// Has no matching property, so callers read the field itself.
    /// </summary>
    public int heroExp;
    public int energy;
    /// <summary>
    /// An int here but a float in the guild record, so copying from there needs a cast that drops
    /// the fraction.
    /// </summary>
    public int rankingPoint;
    public bool inGameStatus;
    public string walletAddress = string.Empty;
    public int totalCoopEarnedCGC;
    public int refeshIAPShopCount;
    public int refeshIGCShopCount;
    public int refeshRentShopCount;
    public string sessionId = string.Empty;
    public string countryCode = string.Empty;
    public string guildID = string.Empty;
    public int accountType;
    public string tournamentId = string.Empty;
    public int currentMedal;

    public string UserId => userID;

    public int ZEK => zek;

    public int CGC => cgc;

    public int IGC => igc;

    public int Energy => energy;

    public int RankingPoint => rankingPoint;

    public bool InGameStatus => inGameStatus;

    public string WalletAddress => walletAddress;

    public string Name => name;

    public int TotalCoopEarnedCGC => totalCoopEarnedCGC;

    /// <summary>
    /// A shop refresh answers with its count in a separate record, so this stays at the old count
    /// until the field is written.
    /// </summary>
    public int RefeshIAPShopCount => refeshIAPShopCount;

    public int RefeshIGCShopCount => refeshIGCShopCount;

    public int RefeshRentShopCount => refeshRentShopCount;

    public string SessionId => sessionId;

    public string CountryCode => countryCode;

    public string GuildID => guildID;

    public int AccountType => accountType;

    public string TournamentId => tournamentId;

    public int CurrentMedal => currentMedal;
}
