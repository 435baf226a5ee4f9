using Engine;

namespace kolra.userdata.heroes;

public readonly partial struct HeroDetail
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's hero details, built from its item asset on first use.</summary>
    private sealed class WorldState
    {
        public List<HeroDetail>? all;
    }
}
