namespace game.core;

/// <summary>The names of the screen locations the game definition lists, which the screens mark and the offer triggers name.</summary>
public static class ScreenLocations
{
    public const string Lobby = "Lobby";
    public const string Shop = "Shop";
    public const string HeroCollection = "HeroCollection";
    public const string HeroDetail = "HeroDetail";
    public const string Summon = "Summon";
    public const string CampaignMap = "CampaignMap";
    public const string PvpEnd = "PvpEnd";
    public const string CoopEnd = "CoopEnd";
    public const string CampaignEnd = "CampaignEnd";
    public const string Quest = "Quest";
    public const string Event = "Event";
    public const string BattlePass = "BattlePass";
    public const string Leaderboard = "Leaderboard";
    public const string Profile = "Profile";
    public const string Mail = "Mail";
}
