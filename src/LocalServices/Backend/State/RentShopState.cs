namespace LocalServices.Backend.State;

/// <summary>The rent offers a player has already hired.</summary>
public sealed class RentShopState
{
    public List<string> Hired { get; set; } = [];
}
