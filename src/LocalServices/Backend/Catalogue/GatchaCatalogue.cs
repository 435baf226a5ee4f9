namespace LocalServices.Backend.Catalogue;

/// <summary>The gacha offers the backend sells: the lucky wheels, each with its price and prizes; the shipped catalogue until one is written.</summary>
public sealed class GatchaCatalogue
{
    private const string ResourceName = "LocalServices.GatchaCatalogue.json";

    public List<GatchaWheel> Wheels { get; set; } = [];

    public static GatchaCatalogue Shipped() => ShippedCatalogue.Read<GatchaCatalogue>(ResourceName, "gacha catalogue");

    public GatchaWheel? Wheel(int id) => Wheels.Find(wheel => wheel.Id == id);
}

/// <summary>
/// A lucky wheel: one turn costs <see cref="Cost"/>, a multi-spin of <see cref="MultiSpin"/> turns costs the price the
/// game shows for it, a wheel free each day gives one free turn a server day, and with points each turn counts one.
/// </summary>
public sealed record GatchaWheel(int Id, CatalogueReward Cost, bool FreePerDay, int MultiSpin, float MultiSpinDiscount, bool PointEnabled,
    List<GatchaPrize> Prizes)
{
    /// <summary>The multi-spin's price as the game rounds it: the cost times the count, then times the discount, each rounded half to even in single precision.</summary>
    public int MultiSpinPrice => (int)MathF.Round(MathF.Round((float)Cost.Quantity * MultiSpin, MidpointRounding.ToEven) * MultiSpinDiscount, MidpointRounding.ToEven);
}

/// <summary>A prize of a wheel, named by the game's prize id, drawn by its weight.</summary>
public sealed record GatchaPrize(int Id, int Weight, List<CatalogueReward> Rewards);
