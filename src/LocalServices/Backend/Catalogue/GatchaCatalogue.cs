namespace LocalServices.Backend.Catalogue;

/// <summary>The gacha offers the backend sells: the lucky wheels and the lucky-box sets, each with its price and prizes; the shipped catalogue until one is written.</summary>
public sealed class GatchaCatalogue
{
    private const string ResourceName = "LocalServices.GatchaCatalogue.json";

    public List<GatchaWheel> Wheels { get; set; } = [];

    public List<GatchaBoxSet> BoxSets { get; set; } = [];

    public static GatchaCatalogue Shipped() => ShippedCatalogue.Read<GatchaCatalogue>(ResourceName, "gacha catalogue");

    public GatchaWheel? Wheel(int id) => Wheels.Find(wheel => wheel.Id == id);

    public GatchaBoxSet? BoxSet(int id) => BoxSets.Find(set => set.Id == id);
}

/// <summary>
/// A lucky wheel: one turn costs <see cref="Cost"/>, a multi-spin of <see cref="MultiSpin"/> turns costs the price the
/// game shows for it, a wheel free each day gives one free turn a server day, and with points each turn counts one
/// and each point reward is claimed once its threshold is reached.
/// </summary>
public sealed record GatchaWheel(int Id, CatalogueReward Cost, bool FreePerDay, int MultiSpin, float MultiSpinDiscount, bool PointEnabled,
    List<GatchaPrize> Prizes, List<GatchaPointReward> PointRewards)
{
    public GatchaPointReward? PointReward(int point) => PointRewards.Find(reward => reward.Point == point);

    /// <summary>The multi-spin's price as the game rounds it: the cost times the count, then times the discount, each rounded half to even in single precision.</summary>
    public int MultiSpinPrice => (int)MathF.Round(MathF.Round((float)Cost.Quantity * MultiSpin, MidpointRounding.ToEven) * MultiSpinDiscount, MidpointRounding.ToEven);
}

/// <summary>A set of lucky boxes: one box per prize, each opened for <see cref="Cost"/> on a prize not yet revealed.</summary>
public sealed record GatchaBoxSet(int Id, CatalogueReward Cost, List<GatchaPrize> Prizes);

/// <summary>A wheel's point reward: granted once, when the wheel's spin points reach <see cref="Point"/>.</summary>
public sealed record GatchaPointReward(int Point, List<CatalogueReward> Rewards);

/// <summary>A prize of a wheel or of a set of boxes, named by the game's prize id, drawn by its weight.</summary>
public sealed record GatchaPrize(int Id, int Weight, List<CatalogueReward> Rewards);
