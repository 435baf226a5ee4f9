namespace Backend.Contract.Records;

public sealed class EnergyResult : GameServiceResult
{
    public int energy;
}

public sealed class ChangeNameResult : GameServiceResult
{
    public int data;
}

public sealed class SocailResult : GameServiceResult
{
    public List<bool> social = [];
    public int igc;
}
