namespace game.core;

/// <summary>The energy steps by number of token-bound heroes.</summary>
public sealed class EnergyInfoConfig : RemoteConfigTable<EnergyInfoConfig, EnergyInfo>
{
    public const string kRemoteKey = "energy_info_config";

    public EnergyInfoConfig()
        : base(kRemoteKey, [new(0, 10), new(5, 20), new(10, 30), new(20, 50)])
    {
    }
}
