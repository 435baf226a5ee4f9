using Bench;
using Bench.Balance;
using Engine;
using Game.Tests.Battle;
using kolra;
using game.core;
using game.units;
using game.units.bosses;
using game.units.mobs;

namespace Game.Tests.Effects.Traps;

/// <summary>
/// Traps look for mobs on the mob layer alone; on the delivered content every collider whose object holds a mob
/// stands on that layer, so a catch on it finds every mob a catch on all layers finds, in the same order.
/// </summary>
public sealed class MobLayerTests
{
    [Fact]
    public void Every_collider_on_a_mobs_object_stands_on_the_mob_layer_in_matches_of_the_whole_roster()
    {
        var watch = new MobLayerWatch();
        var groups = RosterMatchRun.DeckGroups(44);
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            BalanceMatch.Play(i + 1, watch, new BuilderPolicy(), roster => group.Select(index => roster[index]).ToList(), null);
        }

        Assert.Empty(watch.OffLayer);
        Assert.Contains(typeof(HeroMobController), watch.MobKinds);
        Assert.Contains(typeof(BossController), watch.MobKinds);
        Assert.Contains(typeof(MiniMobController), watch.MobKinds);
    }

    [Fact]
    public void Every_delivered_monster_template_stands_on_the_mob_layer_with_its_colliders()
    {
        using var battle = new BattleFixture();
        StandInMobs.Register(GameConfig.Ins!);

        foreach (var monster in GameConfig.Ins!.monsterConfigs)
        {
            var template = PoolSystem.GetObject(monster.assetRefDetail.assetReference.key)!;
            var colliders = template.GetComponents<Collider>();
            Assert.NotNull(template.GetComponent<MonsterController>());
            Assert.NotEmpty(colliders);
            Assert.All(colliders, collider => Assert.Equal(MobController.kLayer, collider.Layer));
        }
    }

    /// <summary>A builder that, at each of its thinks, notes the kinds of the mobs on the live colliders and those off the mob layer.</summary>
    private sealed class MobLayerWatch : BalancePolicy
    {
        private readonly BuilderPolicy _builder = new();

        public HashSet<Type> MobKinds { get; } = [];

        public List<string> OffLayer { get; } = [];

        public override string Name => "mob layer watch";

        public override void Act(BalanceSeat seat)
        {
            foreach (var collider in PhysicsWorld.Current.Colliders)
            {
                if (collider.GetComponent<MobController>() is not { } mob)
                {
                    continue;
                }
                MobKinds.Add(mob.GetType());
                if (collider.Layer != MobController.kLayer)
                {
                    OffLayer.Add($"{collider.SceneObject.Name} on layer {collider.Layer}");
                }
            }
            _builder.Act(seat);
        }
    }
}
