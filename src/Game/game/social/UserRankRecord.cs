/// <summary>A fetched rank profile of a player.</summary>
public sealed class UserRankRecord
{
    public string userId = string.Empty;
}
