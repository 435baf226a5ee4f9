namespace game.core;

/// <summary>A row of the energy steps: the energy that goes with a number of token-bound heroes.</summary>
public sealed class EnergyInfo
{
    public int nft;
    public int energy;

    public EnergyInfo()
    {
    }

    public EnergyInfo(int nft, int energy) => (this.nft, this.energy) = (nft, energy);
}
