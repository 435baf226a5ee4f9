namespace game.lobby.campaign;

/// <summary>The player's record of an unlocked campaign map: its configured id and whether it is completed.</summary>
public sealed class CampaignMap
{
    public int id;
    public bool completed;

    public CampaignMap()
    {
    }

    public CampaignMap(int id) => this.id = id;
}
