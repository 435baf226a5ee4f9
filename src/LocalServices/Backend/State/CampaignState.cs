namespace LocalServices.Backend.State;

/// <summary>A player's campaign stamina and the stamina-growth countdown the lobby starts from.</summary>
public sealed class CampaignState
{
    public int Stamina { get; set; }

    public int CountTime { get; set; }
}
