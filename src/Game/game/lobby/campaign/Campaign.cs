namespace game.lobby.campaign;

/// <summary>The player's record of an unlocked campaign: its configured id, whether it is completed and whether its reward was claimed.</summary>
public sealed class Campaign
{
    public int id;
    public bool completed;
    public bool rewardReceived;

    public Campaign()
    {
    }

    public Campaign(int id) => this.id = id;
}
