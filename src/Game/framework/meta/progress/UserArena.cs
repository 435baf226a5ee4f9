using System.Text.Json.Serialization;

namespace kolra;

/// <summary>
/// The player's season pass: the levels whose free or premium reward waits to be claimed. It keeps no season, level
/// or experience, so nothing here adds a level to these lists.
/// </summary>
public sealed class UserArena : BaseUserData
{
    public List<int> claims = new();
    public List<int> premiumClaims = new();

    public static UserArena Ins => LocalData.Require<UserArena>();

    /// <summary>A free or a premium reward waits to be claimed.</summary>
    [JsonIgnore]
    public bool HaveRewardCanClaim => claims.Count > 0 || premiumClaims.Count > 0;

    /// <summary>The season check of the season pass; this class keeps no season, so it changes nothing.</summary>
    public void UpdateSeason()
    {
    }
}
