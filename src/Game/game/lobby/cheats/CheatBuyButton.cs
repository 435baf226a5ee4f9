using kolra;

/// <summary>A developer button that has the local board summon the deck hero <see cref="HeroId"/> into a random free slot.</summary>
public sealed class CheatBuyButton : CheatButton
{
    public int HeroId;

    public void Press()
    {
        if (GlobalConfig.CheatEnabled)
        {
            GameBroker.SummonHero(HeroId);
        }
    }
}
