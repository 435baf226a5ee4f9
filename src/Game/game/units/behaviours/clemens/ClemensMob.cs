using game.units.mobs;

namespace game.units.behaviours.clemens;

/// <summary>Clemens as a hero mob: the plain hero-mob skill.</summary>
public sealed class ClemensMob : BaseHeroMobBehaviour
{
    protected override bool Reusable => true;
}
