using game.units.mobs;

namespace game.units.heroes;

/// <summary>
/// The behaviour of a hero whose template brings none: every hook does the plain thing, and its hero mob gets the
/// plain mob behaviour, <see cref="DummyHeroMobBehaviour"/>.
/// </summary>
public sealed class DummyHeroBehaviour : BaseHeroBehaviour
{
    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<DummyHeroMobBehaviour>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        heroMob.TakeBehaviour<DummyHeroMobBehaviour>();
    }
}
