namespace game.battle.modes.campaign;

/// <summary>The kind of a campaign road piece: <c>CC</c> plain, <c>DA</c>, <c>DB</c> and <c>DC</c> worn, <c>E</c> at a road's end.</summary>
public enum CampaignRoadType
{
    CC = 0,
    DA = 1,
    DB = 2,
    DC = 3,
    E = 4,
}
