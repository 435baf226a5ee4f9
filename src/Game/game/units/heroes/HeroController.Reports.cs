/// <summary>The hero's damage reports to the battle broker.</summary>
public sealed partial class HeroController
{
    /// <summary>Raises <see cref="GameBroker.onHeroDealtDamage"/> with the hero's id, its object's name and the damage.</summary>
    public void ReportDamage(int physicDamage, int magicDamage) =>
        GameBroker.RaiseHeroDealtDamage(HeroId, SceneObject.Name, physicDamage, magicDamage);
}
