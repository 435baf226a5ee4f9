using System.Globalization;
using Wire;

namespace LocalServices.Backend.State;

/// <summary>
/// A player's part in one run of the event (its code): counts of what the server saw during it, matches played per
/// hero kind, claimed quests and point rewards, points, spins and the wheel's claimed point rewards, the premium track, shop counts and the tokens co-op and
/// campaign play earned. A state of an earlier run starts over.
/// </summary>
public sealed class EventState
{
    public int EventCode { get; set; }

    public Dictionary<string, int> Counts { get; set; } = [];

    /// <summary>Matches by hero kind; counts stored under a former server id read back under the hero's current id.</summary>
    public Dictionary<int, int> HeroMatches
    {
        get;
        set => field = value.GroupBy(count => HeroServerIds.Current(count.Key)).ToDictionary(kind => kind.Key, kind => kind.Sum(count => count.Value));
    } = [];

    /// <summary>Claimed common quests as "main:sub", and hero quests as "hero:sub".</summary>
    public List<string> ClaimedQuests { get; set; } = [];

    /// <summary>Claimed hero quests; one stored under its hero's former server id reads back under the current id.</summary>
    public List<string> ClaimedHeroQuests { get; set => field = [.. value.Select(CurrentHeroQuestKey)]; } = [];

    public int Points { get; set; }

    public bool Premium { get; set; }

    public List<int> ClaimedFree { get; set; } = [];

    public List<int> ClaimedPremium { get; set; } = [];

    /// <summary>The shop day the day counts belong to, in Unix seconds of its start.</summary>
    public long ShopDay { get; set; }

    public Dictionary<string, int> BoughtToday { get; set; } = [];

    public Dictionary<string, int> BoughtInEvent { get; set; } = [];

    public int CoopTokens { get; set; }

    public int CampaignTokens { get; set; }

    /// <summary>Spins made in the run: the number of the next spin's draw, and the wheel's spin points.</summary>
    public int Spins { get; set; }

    /// <summary>The wheel's point rewards claimed in the run, by their spin points.</summary>
    public List<int> ClaimedSpinPoints { get; set; } = [];

    /// <summary>Starts the player's part over for the run of that code.</summary>
    public void StartOver(int code)
    {
        EventCode = code;
        Counts = [];
        HeroMatches = [];
        ClaimedQuests = [];
        ClaimedHeroQuests = [];
        Points = 0;
        Premium = false;
        ClaimedFree = [];
        ClaimedPremium = [];
        ShopDay = 0;
        BoughtToday = [];
        BoughtInEvent = [];
        CoopTokens = 0;
        CampaignTokens = 0;
        Spins = 0;
        ClaimedSpinPoints = [];
    }

    /// <summary>The "hero:sub" key with the hero part as the hero's current server id; a key of another shape stays.</summary>
    private static string CurrentHeroQuestKey(string key)
    {
        var separator = key.IndexOf(':');
        return separator > 0 && int.TryParse(key.AsSpan(0, separator), NumberStyles.None, CultureInfo.InvariantCulture, out var hero)
            ? string.Create(CultureInfo.InvariantCulture, $"{HeroServerIds.Current(hero)}{key[separator..]}")
            : key;
    }
}
