/*
 * Carries a user's figures in data, which is null until something sets it, while the name and
 * email start as empty strings.
 */
namespace Backend.Contract.Records;

public sealed class UserInfoResult : GameServiceResult
{
    public UserInfoData? data;
}

public sealed class UserInfoData
{
    public string name = string.Empty;
    public string email = string.Empty;
    public int zek;
    public int cgc;
    public int igc;
    public int heroExp;
    public int accountType;
    public int currentMedal;
    public int level;
    public int experience;
}
