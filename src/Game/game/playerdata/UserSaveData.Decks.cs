using System.Text.Json.Serialization;
using game.decks;
using game.heroes.cards;

namespace game.playerdata;

public sealed partial class UserSaveData
{
    public const int kDeckCount = 3;

    /// <summary>The scope under which the save data's observers hear that a deck changed.</summary>
    public const string kDeckScope = "UserDeck";

    public UserDeck[] decks = NewDecks();

    /// <summary>Index into <see cref="decks"/> of the deck in use, 0 to 2.</summary>
    public int usingDeckIdx;

    [JsonIgnore]
    public int UsingDeckIdx
    {
        get => usingDeckIdx;
        set
        {
            if (value is < 0 or >= kDeckCount)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"A deck index is 0 to {kDeckCount - 1}.");
            }
            Set(ref usingDeckIdx, value, nameof(RemoteGameSaveData.UsingDeckIdx));
        }
    }

    /// <summary>The deck the player takes into a match.</summary>
    [JsonIgnore]
    public UserDeck UsingDeck => decks[usingDeckIdx];

    /// <summary>The owned card of every distinct hero id of the three decks, deck 0 first and each in its order.</summary>
    [JsonIgnore]
    public List<Hero> UniqueHeroInDecks =>
        decks.SelectMany(static deck => deck.heroIds).Distinct().Select(Hero.Find).OfType<Hero>().ToList();

    /// <summary>
    /// Swaps two heroes of the deck in use: A takes B's place (nothing when B is not in the deck) and, when A was in
    /// the deck, B takes A's. So a hero from outside the deck replaces the deck hero it is dropped on. The save data is
    /// marked dirty and the decks are announced even when the ids are equal.
    /// </summary>
    public void DoSwapHero(int heroIdA, int heroIdB)
    {
        var heroIds = UsingDeck.heroIds;
        if (heroIdA != heroIdB)
        {
            var indexA = heroIds.IndexOf(heroIdA);
            var indexB = heroIds.IndexOf(heroIdB);
            if (indexB >= 0)
            {
                heroIds[indexB] = heroIdA;
            }
            if (indexA >= 0)
            {
                heroIds[indexA] = heroIdB;
            }
        }
        dirty = true;
        OnDeckChanged();
    }

    /// <summary>Notifies the deck scope; while the decks are mirrored, rebuilds the document's decks from copies and queues them.</summary>
    public void OnDeckChanged()
    {
        Notify(kDeckScope);
        if (!Mirrored)
        {
            return;
        }
        var record = RemoteData;
        record.HeroDecks = RemoteDecks();
        record.AddRequest(nameof(RemoteGameSaveData.HeroDecks), record.HeroDecks);
    }

    private List<RemoteUserDeck> RemoteDecks() => decks.Select(static deck => new RemoteUserDeck([.. deck.heroIds])).ToList();

    private static UserDeck[] NewDecks() => [new(), new(), new()];

    /// <summary>A player whose data lives on the device alone gets a shuffled collection, and every deck a copy of its team.</summary>
    private void GiveStartingTeam()
    {
        var team = RandomTeamGenerator.ShuffledTeam().ConvertAll(static hero => hero.Id);
        foreach (var deck in decks)
        {
            deck.heroIds = [.. team];
        }
    }

    /// <summary>Gives a save without three decks empty ones in the missing places and keeps the deck in use among them.</summary>
    private void RepairDecks()
    {
        var stored = decks ?? [];
        decks = NewDecks();
        for (var i = 0; i < kDeckCount && i < stored.Length; i++)
        {
            decks[i] = stored[i] ?? new UserDeck();
            decks[i].heroIds ??= [];
        }
        if (usingDeckIdx is < 0 or >= kDeckCount)
        {
            usingDeckIdx = 0;
        }
    }
}
