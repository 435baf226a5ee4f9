using game.network.packages;
using game.playerdata;

namespace game.network;

/// <summary>
/// The record of one side of a match: who played it, with which rank score and map skin, the deck it started with in
/// deck order, and every board action in the order it happened. The properties are the stored fields.
/// </summary>
public sealed class GameMatchData
{
    /// <summary>The stored document's id when one is known; no client code sets it.</summary>
    public string recordId = string.Empty;

    /// <summary>A record of format version 1 with an empty deck and no actions.</summary>
    public GameMatchData()
    {
    }

    /// <summary>A record of the given format version with an empty deck and no actions counted.</summary>
    public GameMatchData(int version) => Version = version;

    /// <summary>The recording player's user id; the client never sets it.</summary>
    public string UserID { get; set; } = string.Empty;

    public string PlayerName { get; set; } = string.Empty;

    public string ProfileId { get; set; } = string.Empty;

    /// <summary>The player's rank score for the match; it chooses the storage bucket.</summary>
    public int Trophy { get; set; }

    public int MapSkin { get; set; }

    public int Version { get; set; } = 1;

    public List<IngameHeroData> Deck { get; set; } = new();

    public List<IngameAction> Actions { get; set; } = new();

    /// <summary>The actions recorded by <see cref="RecordAction"/>; not stored.</summary>
    public int ActionCount { get; private set; }

    /// <summary>Replaces the deck with the recorded values of the cards, in their order.</summary>
    public void SetHeroes(List<HeroInfo> heroes)
    {
        Deck.Clear();
        foreach (var hero in heroes)
        {
            Deck.Add(hero.ToIngameHeroData());
        }
    }

    /// <summary>Appends an action and counts it; a second slot of -1 means none, else the slots are packed as first | second &lt;&lt; 8.</summary>
    public void RecordAction(float time, IngameActionType kind, int heroId, int slot, int secondSlot = IngameAction.kNoSlot)
    {
        ActionCount += 1;
        Actions.Add(new IngameAction(time, kind, heroId, secondSlot == IngameAction.kNoSlot ? slot : slot | (secondSlot << 8)));
    }
}
