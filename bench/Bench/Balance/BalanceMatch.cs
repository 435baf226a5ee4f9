using Engine;
using game.battle;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.standins;
using game.core;
using game.playerdata;
using game.units;
using kolra;
using kolra.userdata.heroes;

namespace Bench.Balance;

/// <summary>
/// One headless player-versus-player match on the delivered content between two sides, each a scripted policy or the
/// bot, on a host of its own seeded by the seed: both boards are built as the match against the bot builds them, take
/// the new player's deck and draw from seeded sources, so a seed plays out the same every time. A scripted second
/// player gets the rules its own device would add (<see cref="OwnDeviceRules"/>). The policies act every
/// <see cref="kThinkSeconds"/> of play.
/// </summary>
public static class BalanceMatch
{
    public const float kThinkSeconds = 0.25f;
    private const double kMaxSeconds = 30 * 60;

    /// <summary>Plays the seed's match to its end (or to half an hour of play) and gives its figures.</summary>
    public static MatchOutcome Play(int seed, BalancePolicy first, BalancePolicy? second) => Play(seed, first, second, DefaultDeck, null);

    /// <summary>
    /// Plays the seed's match with the deck <paramref name="deckOf"/> picks from the roster's heroes for both boards,
    /// giving <paramref name="meter"/> (when there is one) the bytes each frame allocated.
    /// </summary>
    public static MatchOutcome Play(int seed, BalancePolicy first, BalancePolicy? second, Func<List<HeroInfo>, List<HeroInfo>> deckOf, FrameMeter? meter) =>
        Play(seed, first, second, deckOf, deckOf, meter, watchHeroes: false).Outcome;

    /// <summary>
    /// Plays the seed's match with the decks <paramref name="deckOf"/> and (for a scripted second player)
    /// <paramref name="secondDeckOf"/> pick from the roster's heroes, giving the figures of every deck hero too.
    /// </summary>
    public static (MatchOutcome Outcome, List<HeroMatchFigures> Heroes) PlayWatched(
        int seed, BalancePolicy first, BalancePolicy? second, Func<List<HeroInfo>, List<HeroInfo>> deckOf, Func<List<HeroInfo>, List<HeroInfo>> secondDeckOf)
    {
        var (outcome, heroes) = Play(seed, first, second, deckOf, secondDeckOf, null, watchHeroes: true);
        return (outcome, heroes!);
    }

    private static (MatchOutcome Outcome, List<HeroMatchFigures>? Heroes) Play(
        int seed, BalancePolicy first, BalancePolicy? second, Func<List<HeroInfo>, List<HeroInfo>> deckOf, Func<List<HeroInfo>, List<HeroInfo>> secondDeckOf,
        FrameMeter? meter, bool watchHeroes)
    {
        using var host = new HeadlessHost(seed);
        // The match runs on no environment profile on purpose: its profile settings read as off, unreported.
        GlobalConfig.RunWithoutProfile();
        Log.MinimumLevel = LogLevel.Error + 1;
        var root = new SceneObject("Battle").AddComponent<GameManager>();
        root.pvpMode = new SceneObject("PVP mode").AddComponent<PVPMode>();
        var (main, other) = BoardTemplateBuilder.BuildPair("First board", "Second board", BotMatch.s_opponentOffset, rivals: true);
        root.pvpMode.mainCharacter = main;
        StandInMobs.Register(GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered."));
        var roster = host.Wait(() => StandInHeroes.RegisterRosterAsync());
        var heroes = deckOf(roster);
        main.SeedRandom(seed);
        other.SeedRandom(unchecked(seed * 7919 + 17));
        if (second is null)
        {
            root.StartBotMatch(heroes);
        }
        else
        {
            root.StartPvpWithDeck(heroes);
            other.InitDeck(secondDeckOf(roster), []);
        }
        var firstSeat = new BalanceSeat(main);
        var secondSeat = second is null ? null : new BalanceSeat(other, new OwnDeviceRules(other, root.Economy));
        var mode = root.pvpMode;
        var waveOne = new WaveOneWatch(main, mode);
        root.PhaseManager.ChangePhase(PhaseId.PVPPlay);
        var watch = watchHeroes ? new HeroWatch(main, other) : null;

        var thinkFrames = Math.Max(1, (int)Math.Round(kThinkSeconds / host.FixedStep));
        var maxFrames = (int)(kMaxSeconds / host.FixedStep);
        long earned = 0;
        var frames = 0;
        while (root.PhaseManager.CurrentPhaseId == PhaseId.PVPPlay && !mode.IsStopped && frames < maxFrames)
        {
            if (frames % thinkFrames == 0 && mode.IsPlaying)
            {
                first.Act(firstSeat);
                if (secondSeat is not null)
                {
                    second!.Act(secondSeat);
                }
            }
            var gold = main.Gold;
            meter?.BeforeFrame();
            host.Step();
            meter?.AfterFrame();
            frames++;
            earned += Math.Max(0, main.Gold - gold);
        }
        var outcome = new MatchOutcome(
            seed,
            Ended: main.Hearts == 0 || other.Hearts == 0,
            FirstWon: other.Hearts == 0 && main.Hearts > 0,
            Rounds: mode.Round,
            Minutes: frames * host.FixedStep / 60,
            FirstHearts: main.Hearts,
            SecondHearts: other.Hearts,
            FirstGoldEarned: earned,
            FirstCardLevels: main.Deck?.Cards.Sum(card => card.Level - 1) ?? 0,
            WaveOneHeld: waveOne.Held,
            FirstDeck: DeckNames(main),
            SecondDeck: DeckNames(other));
        return (outcome, watch?.Figures(outcome.FirstWon, secondWon: outcome.SecondHearts > 0 && outcome.FirstHearts == 0));
    }

    /// <summary>The board's deck heroes by name, joined by '+'.</summary>
    private static string DeckNames(CharacterController board) =>
        string.Join('+', board.Deck?.HeroIds.Select(id => HeroDetail.FindById(id).Name) ?? []);

    /// <summary>The new player's deck: the roster's first five heroes.</summary>
    private static List<HeroInfo> DefaultDeck(List<HeroInfo> roster) => roster.Take(5).ToList();

    /// <summary>Whether no mob that came onto the board during the first wave reached the end of its road (pooled mobs count once).</summary>
    private sealed class WaveOneWatch
    {
        private readonly HashSet<MobController> _waveOneMobs = new();

        public WaveOneWatch(CharacterController board, PVPMode mode)
        {
            board.onMobCreate += mob =>
            {
                if (mode.WaveController?.Wave == 1 && mode.Round <= 1)
                {
                    _waveOneMobs.Add(mob);
                }
                else
                {
                    _waveOneMobs.Remove(mob);
                }
            };
            board.onMobDisappeared += mob => _waveOneMobs.Remove(mob);
            board.onMobEndPath += mob => Held &= !_waveOneMobs.Remove(mob);
        }

        public bool Held { get; private set; } = true;
    }
}
