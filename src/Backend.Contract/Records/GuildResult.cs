/*
 * Nests the guild record two levels deep, data and then guild; either can be null, so a reader
 * checks both before using the guild's names, points or flags.
 */
namespace Backend.Contract.Records;

public sealed class GuildResult : GameServiceResult
{
    public GuildData? data;
}

public sealed class GuildData
{
    public int rank;
    public GuildInfo? guild;
}

public sealed class GuildInfo
{
    public string _id = string.Empty;
    public string owner = string.Empty;
    public string guildName = string.Empty;
    public string guildBanner = string.Empty;
    public string guildAvatar = string.Empty;
    public bool hasChargeFee;
    public bool hasApproved;
    public DateTime createDate;
    public float rankingPoint;
    public int updateInfoCount;
}
