using Engine;
using game.battle;
using game.battle.board;
using game.battle.broker;
using game.core;
using game.network.packages;
using game.units.heroes;
using kolra;
using kolra.userdata.stats;
using kolra.util;

namespace game.network;

/// <summary>
/// Plays one side of a two-board match on this device when no client plays it: it first replays a recorded match's
/// actions at their recorded times, one per frame, through the board's own operations; with no record, once the
/// record is exhausted or when it no longer fits the board, it acts on its own every
/// <see cref="GameConfig.botActionInterval"/> seconds, buying, merging and levelling by simple rules. It acts only
/// while enabled and switches itself off once <see cref="actionLimit"/> actions are done.
/// </summary>
public sealed class BotController : Component
{
    public const string kBotName = "Bot";

    /// <summary>Results of <see cref="ReplayAction"/>.</summary>
    public const int kDone = 0;
    public const int kRetry = 1;
    public const int kGiveUp = 2;

    public float actChance = 0.5f;
    public int actionLimit = -1;

    private CharacterController? _board;
    private float _nextActionTime;
    private float _elapsed;
    [NonSerialized] private Clock? _clock;
    private float _nextFreeTime;
    private bool _firstAction;
    private int _nextIndex;

    private IRandomSource? _random;

    /// <summary>The one-star heroes a free decision tries to buy an equal of, in a list kept for the next decision.</summary>
    [NonSerialized] private readonly List<HeroController> _oneStarHeroes = new(CharacterController.kUnitListRoom);

    /// <summary>The source of the free decisions' draws: the bot's board's seeded source unless one is given.</summary>
    public IRandomSource Random
    {
        get => _random ?? Board.Random;
        set => _random = value;
    }

    public CharacterController Board => _board ??= GetComponent<CharacterController>()
        ?? throw new InvalidOperationException("The bot has no board on its scene object.");

    public GameMatchData? Match { get; private set; }

    public IngameAction? NextAction { get; private set; }

    public bool NoRecordedDeck { get; private set; }

    public int ActionsDone { get; private set; }

    private static float Interval => GameConfig.Ins?.botActionInterval ?? 2f;

    /// <summary>
    /// Takes the record and sets the side up from its deck, name and score; a recorded name that is the local player's
    /// own is replaced by a random one from the player-name table. The bot is switched off.
    /// </summary>
    public void Setup(GameMatchData record)
    {
        Enabled = false;
        Match = record;
        actionLimit = -1;
        NoRecordedDeck = record.Deck.Count == 0;
        if (NoRecordedDeck)
        {
            Board.rankingPoints = 0;
            Board.PlayerName = kBotName;
        }
        else
        {
            Board.InitDeck(record.Deck.Select(card => card.ToHeroInfo()).ToList(), []);
            Board.rankingPoints = record.Trophy;
            Board.PlayerName = record.PlayerName == UserStatIds.UserName ? RandomPlayerNames.PickRandom() : record.PlayerName;
        }
        GameBroker.Notify(BattleScopes.Opponent);
    }

    /// <summary>At the match start: the first recorded action waits for its time, or the first free decision is due one interval from now.</summary>
    public void Prepare()
    {
        _firstAction = true;
        _elapsed = 0;
        ActionsDone = 0;
        actChance = 0.5f;
        _nextIndex = 0;
        if (Match is { Actions.Count: > 0 } match)
        {
            NextAction = match.Actions[0];
            _nextActionTime = match.Actions[0].Time;
            return;
        }
        DropRecord();
    }

    protected override void Update()
    {
        if (actionLimit != -1 && ActionsDone >= actionLimit)
        {
            Enabled = false;
        }
        _elapsed += WorldClock.DeltaTime;
        if (NextAction is { } action)
        {
            if (_elapsed < _nextActionTime)
            {
                return;
            }
            switch (ReplayAction(action))
            {
                case kDone:
                    ActionsDone += 1;
                    TakeNext();
                    break;
                case kRetry:
                    _nextActionTime += 1;
                    break;
                default:
                    DropRecord();
                    break;
            }
        }
        if (NextAction is null && _nextFreeTime <= (float)WorldClock.Now)
        {
            ActFreely();
            _nextFreeTime = (float)WorldClock.Now + Interval;
        }
    }

    /// <summary>The clock of the bot's world (what <see cref="Time"/> reads), kept once read: the bot reads it every frame.</summary>
    private Clock WorldClock => _clock ??= World.Require().Clock;

    /// <summary>One recorded action on the board: done, retry in 1 s (a buy that cannot be placed yet) or give up the record.</summary>
    public int ReplayAction(IngameAction action)
    {
        if (GlobalConfig.VerboseLog)
        {
            Log.Verbose($"BotController: replaying {action}");
        }
        var low = action.Slot & 255;
        var high = action.Slot >> 8;
        try
        {
            switch (action.Type)
            {
                case IngameActionType.BUY_HERO:
                    return Board.TryPlaceHero(action.Hero, FreeSlot(action.Slot)) ? kDone : kRetry;
                case IngameActionType.SWAP_HERO:
                    if (HeroOn(low) is not { } first || HeroOn(high) is not { } second)
                    {
                        return GiveUp(action);
                    }
                    Board.SwapHeroes(first, second);
                    return kDone;
                case IngameActionType.MERGE_HERO:
                    if (HeroOn(low) is not { } dragged || HeroOn(high) is not { } target)
                    {
                        return GiveUp(action);
                    }
                    Board.MergeHeroesInSlots(dragged, target, action.Hero);
                    return kDone;
                case IngameActionType.LEVEL_UP_HERO:
                    Board.UpgradeHeroCard(action.Hero);
                    return kDone;
                case IngameActionType.CHANGE_SLOT:
                    if (HeroOn(low) is not { } moved || FreeSlot(high) is not { } free)
                    {
                        return GiveUp(action);
                    }
                    Board.MoveHeroToSlot(moved, free);
                    return kDone;
                default:
                    return kDone;
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException or KeyNotFoundException)
        {
            Log.Warning($"BotController: {action} failed on the board ({failure.Message}); the record is dropped.");
            return kGiveUp;
        }
    }

    /// <summary>One unrecorded decision: merge when the board is full, fill the last slot with an equal, else buy.</summary>
    public void ActFreely()
    {
        if (!(Random.Range(0f, 1f) < actChance || NoRecordedDeck || _firstAction))
        {
            return;
        }
        _firstAction = false;
        ActionsDone += 1;
        var free = Board.FreeSlots.Count;
        if (free == 0)
        {
            TryMergePair();
            return;
        }
        if (free == 1)
        {
            if (TryMergePair())
            {
                return;
            }
            var ones = _oneStarHeroes;
            ones.Clear();
            var heroes = Board.Heroes;
            for (var i = 0; i < heroes.Count; i++)
            {
                if (heroes[i].Grade == 1)
                {
                    ones.Add(heroes[i]);
                }
            }
            foreach (var hero in ones)
            {
                if (Board.TrySummonRandomSlot(hero.HeroId))
                {
                    break;
                }
            }
            ones.Clear();
            return;
        }
        if (Board.TrySummon() && GlobalConfig.VerboseLog)
        {
            Log.Verbose("BotController: bought a hero.");
        }
    }

    /// <summary>
    /// Merges the first two equal heroes of one id and grade below the top grade (the grade seen first in the group that
    /// has two); whether it did.
    /// </summary>
    public bool TryMergePair()
    {
        var maxStar = GameConfig.Ins?.MaxStar ?? 6;
        foreach (var group in Board.HeroGroups)
        {
            for (var i = 0; i < group.Count; i++)
            {
                var first = group[i];
                if (first.Grade >= maxStar)
                {
                    continue;
                }
                for (var j = i + 1; j < group.Count; j++)
                {
                    if (group[j].Grade == first.Grade)
                    {
                        Board.MergeHeroes(first, group[j], GameConfig.Ins?.randomHero ?? false);
                        return true;
                    }
                }
            }
        }
        return false;
    }

    private void TakeNext()
    {
        _nextIndex += 1;
        if (Match is { } match && _nextIndex < match.Actions.Count)
        {
            NextAction = match.Actions[_nextIndex];
            _nextActionTime = match.Actions[_nextIndex].Time;
            return;
        }
        DropRecord();
    }

    private void DropRecord()
    {
        NextAction = null;
        _nextFreeTime = Time.Now + Interval;
    }

    private int GiveUp(IngameAction action)
    {
        Log.Warning($"BotController: {action} no longer fits the board; playing on freely.");
        return kGiveUp;
    }

    private HeroController? HeroOn(int slotId) => Board.SlotWithId(slotId)?.Hero;

    private ActorSlot? FreeSlot(int slotId) => Board.FreeSlots.FirstOrDefault(slot => slot.id == slotId);
}
