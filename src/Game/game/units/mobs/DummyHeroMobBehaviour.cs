namespace game.units.mobs;

/// <summary>The behaviour of a hero mob whose hero brings none: every hook does the plain thing.</summary>
public sealed class DummyHeroMobBehaviour : BaseHeroMobBehaviour
{
    protected override bool Reusable => true;
}
