using System.Text.Json.Serialization;
using game.decks;
using kolra.userdata;

namespace game.playerdata;

public sealed partial class UserSaveData
{
    public const int kLastOpponentCount = 3;

    public List<string> _lastOpponentIDs = [];

    /// <summary>The user ids of the last three opponents, oldest first.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> LastOpponentIDs => _lastOpponentIDs;

    /// <summary>Appends the opponent, first dropping the oldest when three are kept.</summary>
    public void UpdateLastOpponentID(string opponentId)
    {
        if (_lastOpponentIDs.Count >= kLastOpponentCount)
        {
            _lastOpponentIDs.RemoveAt(0);
        }
        _lastOpponentIDs.Add(opponentId);
    }

    /// <summary>
    /// A new document gets the profile id and every mirrored field but the deck index and the decks, which it receives
    /// when they change; the whole record is written at once.
    /// </summary>
    public override void OnRemoteDataCreated(RemoteGameSaveData remoteData)
    {
        remoteData.ProfileId = UserData.ProfileId;
        remoteData.RatingShowTimes = ratingShowTimes;
        remoteData.RatingEndShow = ratingEndShow;
        remoteData.NewsOff = newsOff;
        remoteData.ReceiveDailyLoginReward = receiveDailyLoginReward;
        remoteData.OfferCount = offerCount;
        remoteData.OfferWinCount = offerWinCount;
        remoteData.RefeshIGCCount = refeshIGCCount;
        remoteData.RefeshIAPCount = refeshIAPCount;
        remoteData.RefeshRentCount = refeshRentCount;
        remoteData.HighestMedal = highestMedal;
        remoteData.CurrentMedal = currentMedal;
        remoteData.TrackingFirstUseNFT = trackingFirstUseNFT;
        remoteData.HighestRP = highestRP;
        remoteData.TimeOnlineCount = timeOnlineCount;
        remoteData.LsSocialReward = lsSocialReward;
        remoteData.EmojisOwn = emojisOwn;
        remoteData.EmojisEquip = emojisEquip;
        remoteData.UploadAll();
    }

    /// <summary>
    /// A stored document's fields replace the local ones (the lists become the document's), and each stored deck
    /// replaces the local deck at its position; positions beyond the stored decks keep theirs.
    /// </summary>
    public override void OnRemoteDataSync(RemoteGameSaveData remoteData)
    {
        ratingShowTimes = remoteData.RatingShowTimes;
        ratingEndShow = remoteData.RatingEndShow;
        newsOff = remoteData.NewsOff;
        receiveDailyLoginReward = remoteData.ReceiveDailyLoginReward;
        offerCount = remoteData.OfferCount;
        offerWinCount = remoteData.OfferWinCount;
        refeshIGCCount = remoteData.RefeshIGCCount;
        refeshIAPCount = remoteData.RefeshIAPCount;
        refeshRentCount = remoteData.RefeshRentCount;
        highestMedal = remoteData.HighestMedal;
        currentMedal = remoteData.CurrentMedal;
        trackingFirstUseNFT = remoteData.TrackingFirstUseNFT;
        usingDeckIdx = remoteData.UsingDeckIdx is >= 0 and < kDeckCount ? remoteData.UsingDeckIdx : 0;
        highestRP = remoteData.HighestRP;
        timeOnlineCount = remoteData.TimeOnlineCount;
        lsSocialReward = remoteData.LsSocialReward ?? [];
        emojisOwn = remoteData.EmojisOwn ?? [];
        emojisEquip = remoteData.EmojisEquip ?? [];
        var stored = remoteData.HeroDecks ?? [];
        for (var i = 0; i < kDeckCount && i < stored.Count; i++)
        {
            decks[i] = new UserDeck([.. stored[i]?.HeroIds ?? []]);
        }
        dirty = true;
    }
}
