using Engine;
using game.battle.board;
using game.battle.heroes;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Mobs;

/// <summary>
/// A started match whose main board launches hero mobs of a test hero model (its skill clip: event at 0.6 s of 1.333 s)
/// with a 100-mana bar; the model's board behaviour is chosen by the test.
/// </summary>
public sealed class HeroMobFixture : IDisposable
{
    public const string ProbeModel = "hero/mob-probe";
    public const string BareModel = "hero/mob-bare";

    public HeroMobFixture()
    {
        PoolSystem.SetObject(ProbeModel, Model<MobSkillProbeHero>(ProbeModel));
        PoolSystem.SetObject(BareModel, Model<BaseHeroBehaviour>(BareModel));
    }

    public MobFixture Mobs { get; } = new();

    public CharacterController Board => Mobs.Board;

    public HeadlessHost Host => Mobs.Battle.Host;

    /// <summary>A hero mob walking road 0 at speed 1; <paramref name="maxMana"/> 0 gives it no bar to fill.</summary>
    public HeroMobController Launch(short maxMana = 100, string model = ProbeModel)
    {
        var mob = MobModel.AddBar(new SceneObject("Hero mob").AddComponent<HeroMobController>(), 1.5f);
        var data = new MobData { maxHp = 1000, maxMana = maxMana, usesMana = true };
        data.SetSpeed(1);
        mob.SetData(new HeroMobData { mobData = data, heroTemplate = model, heroId = 1, star = 1 });
        Board.LaunchMob(mob, 0, 0);
        return mob;
    }

    public static MobSkillProbe Probe(HeroMobController mob) => Assert.IsType<MobSkillProbe>(mob.behaviour);

    public void Dispose() => Mobs.Dispose();

    private static SceneObject Model<TBehaviour>(string name) where TBehaviour : BaseHeroBehaviour, new()
    {
        var template = SceneObject.CreateDetached(name);
        template.AddComponent<HeroController>().skillClip = new SkillClip(0.6f);
        template.AddComponent<HeroSkins>();
        template.AddComponent<TBehaviour>();
        return template;
    }
}
