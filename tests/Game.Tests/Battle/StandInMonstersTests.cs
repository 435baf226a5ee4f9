/*
 * Loads each configured monster through its asset reference and checks that the reference yields
 * the pooled template, which needs a monster controller, a model known by the monster's name and a
 * body mesh shared with no other monster.
 */
using Engine;
using game.core;
using game.units;
using game.units.mobs;
using game.units.models;
using kolra;

namespace Game.Tests.Battle;

public sealed class StandInMonstersTests
{
    [Fact]
    public void Every_shipped_monster_is_a_template_of_a_shape_of_its_own_that_its_reference_loads()
    {
        using var battle = new BattleFixture();
        StandInMobs.Register(GameConfig.Ins!);
        var monsters = GameConfig.Ins!.monsterConfigs;

        // ToList runs the lazy Select here, so the loads and their checks finish before the name
        // and count checks.
        var shapes = monsters.Select(monster =>
        {
            battle.Host.Wait(monster.assetRefDetail.LoadAssetAsync);
            var template = PoolSystem.GetObject(monster.assetRefDetail.assetReference.key)!;
            Assert.Same(template, monster.assetRefDetail.Origin);
            Assert.NotNull(template.GetComponent<MonsterController>());
            return template.GetComponentInChildren<StandInModel>()!.body!.mesh;
        }).ToList();

        Assert.All(monsters, static monster => Assert.True(MonsterModels.Has(monster.name), monster.name));
        Assert.Equal(monsters.Count, shapes.Distinct().Count());
    }
}
