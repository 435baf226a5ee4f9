/*
 * Carries the mirrored part of UserSaveData to and from a cloud document. UserSaveData fills a new
 * document in OnRemoteDataCreated and copies a stored one back in OnRemoteDataSync. In between it
 * queues single changes under these property names, taken with nameof, so renaming a property
 * changes the key its value is queued under.
 */
using System.Globalization;
using game.decks;
using kolra.remotedata;

namespace game.playerdata;

/// <summary>The game save data's document in the cloud document store, one per player in its own collection.</summary>
public sealed class RemoteGameSaveData : BaseFirestoreData
{
    /// <summary>
    /// Placeholders are positional, so their order must match the arguments in ToString.
    /// </summary>
    private const string kLogFormat =
        "profile {0}, rating shown {1}, rating ended {2}, news off {3}, offers {4}, win offers {5}, gold shop refreshes {6}, purchase shop refreshes {7}, first token use tracked {8}";

    public string ProfileId { get; set; } = kDefaultText;

    public int RatingShowTimes { get; set; }

    public bool RatingEndShow { get; set; }

    public bool NewsOff { get; set; }

    public bool ReceiveDailyLoginReward { get; set; }

    public int OfferCount { get; set; }

    public int OfferWinCount { get; set; }

    public int RefeshIGCCount { get; set; }

    public int RefeshIAPCount { get; set; }

    public int RefeshRentCount { get; set; }

    public int HighestMedal { get; set; }

    public int CurrentMedal { get; set; }

    public bool TrackingFirstUseNFT { get; set; } = true;

    /// <summary>
    /// Not copied into a new document; on sync a value outside 0 to 2 becomes 0.
    /// </summary>
    public int UsingDeckIdx { get; set; }

    public int HighestRP { get; set; }

    public float TimeOnlineCount { get; set; }

    public List<bool> LsSocialReward { get; set; } = [];

    public List<int> EmojisOwn { get; set; } = [];

    public List<int> EmojisEquip { get; set; } = [];

    /// <summary>
    /// Rebuilt from copied hero ids on a deck change; with one stored deck, sync replaces only
    /// local deck 0.
    /// </summary>
    public List<RemoteUserDeck> HeroDecks { get; set; } = [];

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, kLogFormat, ProfileId, RatingShowTimes,
        RatingEndShow, NewsOff, OfferCount, OfferWinCount, RefeshIGCCount, RefeshIAPCount, TrackingFirstUseNFT);
}
