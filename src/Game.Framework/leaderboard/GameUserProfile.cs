using System.Text.Json.Serialization;
using Engine;

namespace kolra.leaderboard;

/// <summary>
/// A player's profile at the store's game service: id, display name, whether the player and the caller are friends,
/// and the picture, whose address comes with the profile and whose image (<see cref="Image"/>) can come later.
/// </summary>
public sealed class GameUserProfile
{
    public string id = string.Empty;
    public string displayName = string.Empty;
    public bool isFriend;
    public string picture = string.Empty;

    /// <summary>The picture once it has come; none until then.</summary>
    [JsonIgnore]
    public Texture? Image { get; set; }
}
