/*
 * Builds a small web of detached templates and checks which ones TemplateReferences.Of reports for
 * the hero at its root. The walk has to follow fields on the hero, on its children and on
 * templates it finds along the way, and leave out the rest.
 */
using Engine;
using game.battle.modes.pvp;
using game.effects.bullets;
using game.units;
using game.units.behaviours.angelica;
using game.units.heroes;

namespace Game.Tests.Battle;

public sealed class TemplateReferencesTests
{
    [Fact]
    public void A_template_names_the_templates_its_fields_hold_through_data_objects_and_found_templates_but_not_its_children_or_live_objects()
    {
        using var battle = new BattleFixture();
        var hero = SceneObject.CreateDetached("hero");
        var angelica = hero.AddComponent<Angelica>();
        var mini = SceneObject.CreateDetached("mini");
        // Reached through a data object: the template is a field of miniAngelica, not of the
        // component itself.
        angelica.miniAngelica.template = mini.AddComponent<MobController>();
        angelica.vfxCastSkill = hero.AddChild("cast ring");
        var beamTemplate = SceneObject.CreateDetached("beam");
        var beam = beamTemplate.AddComponent<Beam>();
        beam.beamFxTemplate = SceneObject.CreateDetached("beam fx");
        var controller = hero.AddChild("body").AddComponent<HeroController>();
        controller.bulletTemplate = beam;
        var live = new SceneObject("live");
        // Created with new rather than CreateDetached, so this object is live and must be left out
        // although a found template points to it.
        mini.AddComponent<Angelica>().vfxCastSkill = live;
        // Closes a loop from beam back to hero; the walk must still end, and the root must not be
        // listed.
        beamTemplate.AddComponent<Angelica>().vfxCastSkill = hero;

        var found = TemplateReferences.Of(hero);

        Assert.Equal(["beam", "beam fx", "mini"], found.Select(template => template.Name).Order());
    }
}
