using Backend.Contract.Records;
using game_service.records;

namespace game.social.ranking;

/// <summary>
/// A fetched rank profile of a player: the player's ranked matches and, for each match loaded, both decks, kept at the
/// match's index (a match not loaded yet holds none there).
/// </summary>
public sealed class UserRankRecord
{
    public string userID = string.Empty;
    public UserRankProfileResult profile = new();
    public List<HeroesDeskResult?> userDesks = new();
    public List<HeroesDeskResult?> opponentDesks = new();

    /// <summary>The matches of the profile, in the backend's order.</summary>
    public IReadOnlyList<UserRankProfileData> Matches => profile.data?.docs ?? [];

    public bool HasAnyDeck => userDesks.Any(static deck => deck is not null);

    public bool HasDecks(int match) =>
        match >= 0 && match < userDesks.Count && userDesks[match] is not null && opponentDesks[match] is not null;

    /// <summary>Stores both decks of the match at its index.</summary>
    public void SetDecks(int match, HeroesDeskResult user, HeroesDeskResult opponent)
    {
        while (userDesks.Count <= match)
        {
            userDesks.Add(null);
            opponentDesks.Add(null);
        }
        (userDesks[match], opponentDesks[match]) = (user, opponent);
    }
}
