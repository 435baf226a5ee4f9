using Engine;
using Engine.UI;
using game.battle;
using game.battle.board;
using game.battle.modes.worldboss;
using game.battle.standins;
using game.core;
using game.playerdata;
using kolra;

namespace Showcases.Battle;

/// <summary>
/// A world boss run with short stages: the boss drops in with smoke beyond the board; the deck's two event heroes open
/// the first pick, whose first card is tapped; monsters walk the roads and are pulled back; the spell pick counts down
/// and a card is tapped; in the gauge stage the bought heroes hit the boss and the panel's score, bars and marker move;
/// the strike removes heroes and seals slots while the scenery shakes; rounds go on until every slot is sealed.
/// </summary>
public sealed class WorldBossShowcase : Showcase
{
    public const float kStageSeconds = 8;

    private GameManager? _root;
    private CharacterController? _board;
    private Task<List<HeroInfo>>? _heroes;
    private bool _ended;

    public override string Name => "battle/world-boss";

    public override string Description => "A world boss run: card picks, monster waves, heroes hitting the boss for score, and its strikes sealing slots until none are left.";

    private WorldBossMode Mode => _root?.worldBossMode ?? throw new InvalidOperationException("The run is not built.");

    private WorldBossWaveController Waves => Mode.waveController!;

    public override void Build(Scene scene)
    {
        Localization.SetLanguage(Localization.DefaultLanguage);
        BuildRun();
        Step("load the deck heroes", () => _heroes = StandInHeroes.RegisterDeckAsync());
        WaitUntil("they are loaded", () => _heroes!.IsCompleted);
        Step("the deck's fourth and fifth heroes are event heroes; the run starts", () =>
        {
            var heroes = _heroes!.Result;
            var config = GameConfig.Ins!;
            config.roundWorldBossDuration = (int)kStageSeconds;
            config.worldBossMode.heroBuffEvent = [heroes[3].detailId, heroes[4].detailId];
            _root!.EnterWorldBossMode();
            _board!.InitDeck(heroes, []);
            Mode.Prepare();
            IngameWBView.Show();
            Mode.StartPlay();
            _root.AddComponent<Runner>().mode = Mode;
        });
        WaitUntil("the first pick opens", () => SpellCardSelectWorldBossPopup.popup is not null, 60);
        WaitFrames("watch the boss drop in and the pick count down", 40);
        Step("tap the first card", () => SpellCardSelectWorldBossPopup.popup!.OfferedCards.First().GetComponent<Button>()!.Click());
        Assert("the mob stage starts at once", () => Waves.stage == WorldBossStage.Mob);
        WaitUntil("monsters walk the roads", () => _board!.Mobs.Count >= 2, 300);
        WaitUntil("the monsters are pulled back", () => Waves.stage == WorldBossStage.MobReturn, 60 * 12);
        WaitUntil("the spell pick opens", () => Waves.stage == WorldBossStage.Spell && SpellCardSelectWorldBossPopup.popup is not null, 60 * 5);
        WaitFrames("watch the pick count down", 40);
        Step("tap the second card", () => SpellCardSelectWorldBossPopup.popup!.OfferedCards.Last().GetComponent<Button>()!.Click());
        Assert("the gauge stage starts at once", () => Waves.stage == WorldBossStage.Gauge);
        WaitUntil("the heroes hit the boss for score", () => Mode.Score > 0, 60 * 8);
        WaitUntil("the boss strikes", () => Waves.stage == WorldBossStage.Skill, 60 * 10);
        WaitUntil("it seals slots while the scenery shakes", () => _board!.Slots.Any(slot => slot.Sealed), 120);
        WaitUntil("rounds go on until every slot is sealed", () => _ended, 60 * 60 * 4);
        Assert("the run ended with every slot sealed", () => _board!.AllSlotsSealed);
    }

    private void BuildRun()
    {
        _root = WorldBossScene.Build();
        _board = Mode.mainCharacter;
        Mode.onCharacterLose = _ => _ended = true;
    }

    /// <summary>Plays the run as its play phase would: the round update every frame, the stage tick every quarter second, and a hero bought whenever the gold allows.</summary>
    private sealed class Runner : Component
    {
        public WorldBossMode? mode;
        private float _nextTick;

        protected override void Update()
        {
            if (mode is null || !mode.IsPlaying)
            {
                return;
            }
            mode.UpdateRound();
            if (Time.Now >= _nextTick)
            {
                _nextTick = Time.Now + 0.25f;
                mode.StageTick();
            }
            if (mode.mainCharacter is { HasFreeSlot: true } board)
            {
                board.TrySummon();
            }
        }
    }
}
