/*
 * Checks which parts of a hero's model are active while it walks as a hero mob, both after the
 * spawn and after being hidden and shown again.
 */
using Engine;
using game.battle.heroes;
using game.units.behaviours.anub;
using game.units.behaviours.karla;
using game.units.heroes;

namespace Game.Tests.Units.Behaviours;

/// <summary>What a hero walking as a hero mob shows of its model.</summary>
public sealed class HeroMobLookTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Karla")]
    [InlineData("Anub")]
    public void A_hero_mob_in_play_shows_its_model_and_none_of_its_board_skill_visuals(string name)
    {
        var mob = _fixture.HeroMob(name);
        var model = mob.heroModel!;
        Assert.True(model.GetComponent<HeroSkins>()!.model!.ActiveSelf);
        Assert.False(SkillVisual(model.Behaviour)!.ActiveSelf);

        // Showing the mob again must not switch on the skill visual along with the rest of the
        // model.
        mob.SetVisible(false);
        mob.SetVisible(true);
        Assert.False(SkillVisual(model.Behaviour)!.ActiveSelf);
    }

    /// <summary>
    /// A hero without an arm here gives null and the caller then throws, so a new InlineData name
    /// needs its own arm.
    /// </summary>
    private static SceneObject? SkillVisual(BaseHeroBehaviour behaviour) => behaviour switch
    {
        Karla karla => karla.buffVFX,
        Anub anub => anub.aura,
        _ => null,
    };
}
