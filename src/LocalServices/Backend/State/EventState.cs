namespace LocalServices.Backend.State;

/// <summary>
/// A player's part in one run of the event (its code): counts of what the server saw during it, matches played per
/// hero kind, claimed quests and point rewards, points, the premium track, shop counts and the tokens co-op and
/// campaign play earned. A state of an earlier run starts over.
/// </summary>
public sealed class EventState
{
    public int EventCode { get; set; }

    public Dictionary<string, int> Counts { get; set; } = [];

    public Dictionary<int, int> HeroMatches { get; set; } = [];

    /// <summary>Claimed common quests as "main:sub", and hero quests as "hero:sub".</summary>
    public List<string> ClaimedQuests { get; set; } = [];

    public List<string> ClaimedHeroQuests { get; set; } = [];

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

    /// <summary>Spins made in the run; the number of the next spin's draw.</summary>
    public int Spins { get; set; }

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
    }
}
