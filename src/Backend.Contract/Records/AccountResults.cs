namespace Backend.Contract.Records;

public sealed class EnergyResult : GameServiceResult
{
    public int energy;
}

public sealed class ChangeNameResult : GameServiceResult
{
    public int data;
}

/// <summary>The account's balances after a development grant, with the granted kind's balance among <see cref="balances"/>.</summary>
public sealed class DevelopmentGrantResult : GameServiceResult
{
    public int igc;
    public int cgc;
    public int zek;
    public int energy;
    public int rankingPoint;
    public List<GatchaBalance> balances = [];
}

public sealed class SocailResult : GameServiceResult
{
    public List<bool> social = [];
    public int igc;
}
