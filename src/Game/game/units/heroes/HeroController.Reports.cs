using game.battle.broker;
using kolra.userdata.heroes;

namespace game.units.heroes;

/// <summary>The hero's damage reports to the battle broker.</summary>
public sealed partial class HeroController
{
    /// <summary>The hero definition's display name, or the object's name for a hero without a definition.</summary>
    public string DisplayName => HeroDetail.FindById(HeroId).Name is { Length: > 0 } name ? name : SceneObject.Name;

    /// <summary>Raises <see cref="GameBroker.onHeroDealtDamage"/> with the hero's id, its name and the damage.</summary>
    public void ReportDamage(int physicDamage, int magicDamage) =>
        GameBroker.RaiseHeroDealtDamage(HeroId, DisplayName, physicDamage, magicDamage);
}
