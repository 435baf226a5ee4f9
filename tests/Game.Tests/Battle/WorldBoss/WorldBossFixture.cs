using System.Numerics;
using Engine;
using game.battle;
using game.battle.board;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.core;
using game.effects.spells;
using game.playerdata;
using game.units;
using game.units.bosses;
using game.units.heroes;

namespace Game.Tests.Battle.WorldBoss;

/// <summary>
/// The battle root with its world boss mode current on the delivered board, the stand-in world boss beside the board
/// and the battle popups registered. Time runs in half-second frames so that whole stages pass quickly; each frame
/// the mode's round update runs, as the play phase does it.
/// </summary>
public sealed class WorldBossFixture : IDisposable
{
    public WorldBossFixture()
    {
        StandInMobs.Register(GameConfig.Ins!);
        BattlePopups.Register();
        Root.pvpMode!.mainCharacter = null;
        Mode.mainCharacter = Main;
        Mode.worldBossSample = StandInWorldBoss.Template();
        var point = new SceneObject("Boss point");
        point.Transform.Position = new Vector3(0, 0, -3);
        Mode.pointWorldBoss = point.Transform;
        Mode.bgShake = new SceneObject("Scenery").AddComponent<BackgroundShake>();
        Root.EnterWorldBossMode();
    }

    public BattleFixture Battle { get; } = new();

    public HeadlessHost Host => Battle.Host;

    public GameManager Root => Battle.Root;

    public CharacterController Main => Battle.Main;

    public WorldBossMode Mode => Root.worldBossMode!;

    public WorldBossModeConfig Config => GameConfig.Ins!.worldBossMode;

    public WorldBossWaveController Waves => Mode.waveController!;

    public WorldBossStage Stage => Waves.stage;

    public WorldBossController Boss => Waves.BossBehaviour!;

    /// <summary>The pick open now.</summary>
    public SpellCardSelectWorldBossPopup? Pick => SpellCardSelectWorldBossPopup.popup;

    /// <summary>The deck of the heroes (the roster's first five by default), then the boss is spawned.</summary>
    public void Prepare(IReadOnlyList<HeroInfo>? deck = null)
    {
        Main.InitDeck(deck ?? Battle.Heroes, []);
        Mode.Prepare();
        Host.Step();
    }

    /// <summary>Prepared and started: the stages have begun.</summary>
    public void Start(IReadOnlyList<HeroInfo>? deck = null)
    {
        Prepare(deck);
        Mode.StartPlay();
    }

    /// <summary>The game clock runs for the seconds, the mode updating each frame.</summary>
    public void Run(float seconds, float step = 0.5f)
    {
        Host.FixedStep = step;
        for (var t = 0f; t < seconds; t += step)
        {
            Host.Step();
            Mode.UpdateRound();
        }
    }

    /// <summary>Runs until the stage is another one; gives the seconds that took.</summary>
    public float RunToNextStage(float step = 0.5f, float most = 400)
    {
        var from = Stage;
        var start = Time.Now;
        Host.FixedStep = step;
        for (var t = 0f; Stage == from && t < most; t += step)
        {
            Host.Step();
            Mode.UpdateRound();
        }
        return Time.Now - start;
    }

    /// <summary>Runs until the stage is reached.</summary>
    public void RunTo(WorldBossStage stage, float most = 1000)
    {
        Host.FixedStep = 0.5f;
        for (var t = 0f; Stage != stage && t < most; t += 0.5f)
        {
            Host.Step();
            Mode.UpdateRound();
        }
        Assert.Equal(stage, Stage);
    }

    /// <summary>A hero of the deck in each of the slots.</summary>
    public List<HeroController> PlaceHeroes(params int[] slotIds)
    {
        var heroId = Main.Deck!.Heroes[0].HeroId;
        foreach (var id in slotIds)
        {
            Main.AddGold(Main.Deck.Cost);
            Assert.True(Main.TryPlaceHero(heroId, Main.Slots.First(slot => slot.id == id)));
        }
        return Main.Heroes.ToList();
    }

    /// <summary>A world boss spell of one effect.</summary>
    public static WorldBossSpellConfig Spell(SpellType type, string description, float percent = 0, bool unique = false, bool excludeFirst = false, bool onceUse = false)
    {
        var card = new SpellCardConfig();
        card.spelllEffect.Add(new SpellEffectConfig { buff = type, percentValue = percent });
        return new WorldBossSpellConfig { spell = card, description = description, isUnique = unique, excludeFirst = excludeFirst, onceUse = onceUse };
    }

    public void Dispose() => Battle.Dispose();
}
