using Engine;
using game.battle.board;
using game.network;
using game.network.client;
using game.units;

namespace game.battle.modes.pvp;

/// <summary>
/// The base of the two-board modes: the local board and a second board (<see cref="opponent"/>, the local board's
/// partner), the boss stage that ends every round, the next round with a higher kill reward, the kill gold of both
/// boards and, online, the boss-stage word of the room's master (event 15). Offline the opponent board is driven by
/// its <see cref="BotController"/>.
/// </summary>
public abstract class BaseP2PGameMode : BaseGameMode
{
    public const string kDefaultProfileId = "default-profile";

    protected BaseP2PGameMode()
    {
        profileId = kDefaultProfileId;
        _pullBackThenSpawnLater = PullBackThenSpawnLater;
        _spawnRoundBosses = SpawnRoundBosses;
        nextRound = NextRound;
        for (var i = 0; i < 2 * CharacterController.kUnitListRoom; i++)
        {
            _sparePullBacks.Push(new PullBackMove(_sparePullBacks));
        }
    }

    // The next round's start, made with the mode for the boss draw that ends each round.
    protected readonly Action nextRound;

    public CharacterGate? mcGate;
    public CharacterGate? opponentGate;

    /// <summary>Music of the boss stage.</summary>
    public SoundPlayer? bossMusic;

    /// <summary>Played when the boss stage begins.</summary>
    public SoundPlayer? startBossSfx;

    /// <summary>The warning a few seconds before the round time is up.</summary>
    public SoundPlayer? prepareTimeoutSfx;

    /// <summary>Shows the random-boss popup and then runs the action; the play phase replaces it.</summary>
    public Action<Action> requestRandomBossUI = static next => next();

    private CharacterController? _opponent;

    public CharacterController? opponent
    {
        get => _opponent ??= mainCharacter?.Partner is { } partner ? Wired(partner) : null;
    }

    public MatchLogger Logger { get; private set; } = new();

    public int BossesLeft { get; set; }

    public bool BossPhase { get; set; }

    public bool CoachMatch { get; set; }

    public bool Online { get; set; }

    public bool Won { get; set; }

    public bool BossIntroRunning { get; private set; }

    /// <summary>The room of the online match, or none.</summary>
    protected IRoomClient? Room => Online ? GameManager?.Room : null;

    protected bool IsMaster => Room is not { } room || room.IsMasterClient;

    protected BoardPair Boards => new(mainCharacter, opponent);

    // The mobs' moves back at a round change, made with the mode for the mobs both boards usually hold, and kept
    // once they ended for the next round's.
    [NonSerialized] private readonly Stack<PullBackMove> _sparePullBacks = new(2 * CharacterController.kUnitListRoom);

    // The boss phase's two steps, made with the mode so that each round's boss phase makes no delegates.
    private readonly Action _pullBackThenSpawnLater;
    private readonly Action _spawnRoundBosses;

    public override void Prepare()
    {
        base.Prepare();
        Won = false;
        mcGate?.Reset();
        opponentGate?.Reset();
        BossIntroRunning = false;
        BossPhase = false;
        BossesLeft = 0;
        Logger = new MatchLogger();
        foreach (var board in Boards)
        {
            board.online = Online;
        }
        opponent?.Prepare();
        MatchPools.Fill(Boards, WaveController?.Config);
        SetBotEnabled(false);
        Room?.RegisterEventHandler(RoomEventCodes.Code15, roomEvent => OnBossPhaseEvent(roomEvent.CustomData), false);
    }

    public override void StartPlay()
    {
        base.StartPlay();
        opponent?.Begin();
        SetBotEnabled(!Online);
    }

    public override void StopPlay()
    {
        base.StopPlay();
        BossPhase = false;
        BossesLeft = 0;
        opponent?.Stop();
    }

    public override void Pause()
    {
        if (IsPaused)
        {
            return;
        }
        base.Pause();
        opponent?.Pause();
    }

    public override void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        base.Resume();
        opponent?.Resume();
    }

    public override void Clear()
    {
        if (GameManager?.Room is { } room)
        {
            room.RemoveEventHandler(RoomEventCodes.Code15);
        }
        foreach (var board in Boards)
        {
            board.Clear();
        }
    }

    protected override void OnRoundEnding() => prepareTimeoutSfx?.Play();

    /// <summary>Offline the boss stage starts; online the master's word is asked for with event 15.</summary>
    protected override void OnRoundTimeUp()
    {
        if (Room is { } room)
        {
            room.RaiseEventAll(RoomEventCodes.Code15, room.IsMasterClient);
            return;
        }
        StartBossPhase();
    }

    /// <summary>Event 15: true starts the boss stage; a false from a non-master is answered by the master once its own time is up.</summary>
    public void OnBossPhaseEvent(object? content)
    {
        if (content is not bool fromMaster)
        {
            Log.Warning("BaseP2PGameMode: a boss-stage event without its flag was ignored.");
            return;
        }
        if (fromMaster)
        {
            StartBossPhase();
        }
        else if (Room is { IsMasterClient: true } room && RoundTimeUp)
        {
            room.RaiseEventAll(RoomEventCodes.Code15, true);
        }
    }

    /// <summary>
    /// Pauses both boards, plays the boss-stage sound instead of the round music and, 1 s apart on the battle root's
    /// executor, pulls the mobs back and spawns the bosses.
    /// </summary>
    public void StartBossPhase()
    {
        if (BossIntroRunning)
        {
            return;
        }
        MarkRoundTimeUp();
        BossIntroRunning = true;
        foreach (var board in Boards)
        {
            board.Pause();
        }
        startBossSfx?.Play();
        ingameMusic?.Stop();
        (GameManager ?? GameManager.Ins).Executor.RunAfterDelay(1, _pullBackThenSpawnLater);
    }

    private void PullBackThenSpawnLater()
    {
        PullBackMobs();
        (GameManager ?? GameManager.Ins).Executor.RunAfterDelay(1, _spawnRoundBosses);
    }

    /// <summary>Every mob moves in 1 s to the start of its board's first road.</summary>
    public void PullBackMobs()
    {
        foreach (var board in Boards)
        {
            if (board.splines.Length == 0)
            {
                continue;
            }
            var start = board.SplinePoint(0, 0);
            var mobs = board.Mobs;
            for (var i = 0; i < mobs.Count; i++)
            {
                var move = _sparePullBacks.Count > 0 ? _sparePullBacks.Pop() : new PullBackMove(_sparePullBacks);
                move.Start(mobs[i].Transform, start, 1);
            }
        }
    }

    /// <summary>The round's bosses come on both boards, which resume to the boss music; nothing happens once the match has stopped.</summary>
    public void SpawnRoundBosses()
    {
        if (!IsPlaying)
        {
            return;
        }
        WaveController?.SpawnRoundBoss();
        bossMusic?.Play();
        foreach (var board in Boards)
        {
            board.Resume();
        }
        BossesLeft = 2 - (WaveController as P2PWaveSpawner)?.MissingBosses ?? 0;
        BossPhase = true;
        BossIntroRunning = false;
        CheckBossRoundCleared();
    }

    /// <summary>
    /// The next round: kill gold rises by the config's step, both boards and the waves begin it, the clock restarts and
    /// the boss music stops.
    /// </summary>
    public virtual void NextRound()
    {
        goldAdd += WaveController?.Config.goldPerRoundAdd ?? 0;
        foreach (var board in Boards)
        {
            board.ResetRound();
        }
        WaveController?.StartNextRound();
        StartRound();
        bossMusic?.Stop();
    }

    /// <summary>Each kind asks for the next round.</summary>
    public virtual void OnBossRoundCleared()
    {
    }

    public override void OnMobDisappeared(CharacterController board, MobController mob)
    {
        if (!BossPhase)
        {
            return;
        }
        if (IsRoundBoss(mob))
        {
            BossesLeft -= 1;
        }
        CheckBossRoundCleared();
    }

    /// <summary>
    /// A kill credited to the board pays the mob's gold plus <see cref="GoldAdd"/>: a hero mob's to its defending board,
    /// any other mob's to the board whose road it walked.
    /// </summary>
    public override void OnMobDead(CharacterController board, MobController mob)
    {
        if (mob.side is not null && mob.side != board)
        {
            return;
        }
        board.kills += 1;
        var reward = mob.GoldReward + goldAdd;
        if (reward <= 0)
        {
            return;
        }
        if (mob is HeroMobController heroMob)
        {
            PayHeroMobKill(board, DefendingBoard(board, heroMob.HeroId), reward);
            return;
        }
        AwardKillGold(board, reward);
    }

    /// <summary>
    /// Of the hero mob's own board and that board's other board, the one whose other board does not hold the hero in
    /// its deck; the own board when both or neither hold it.
    /// </summary>
    public static CharacterController DefendingBoard(CharacterController own, int heroId) =>
        own.Partner is { } other && other.Deck?.Contains(heroId) == true && own.Deck?.Contains(heroId) != true ? other : own;

    /// <summary>Pays a hero mob's kill reward to its defending board.</summary>
    protected virtual void PayHeroMobKill(CharacterController own, CharacterController defending, int reward) => AwardKillGold(defending, reward);

    /// <summary>Offline the board gains the gold; online only the local board's kill is announced with event 12 to everyone.</summary>
    public void AwardKillGold(CharacterController board, int gold)
    {
        if (Room is { } room)
        {
            if (board.isMC)
            {
                room.RaiseEventAll(RoomEventCodes.Code12, new object[] { board.ownerKey, gold });
            }
            return;
        }
        board.AddGold(gold);
    }

    /// <summary>As <see cref="AwardKillGold"/>, announced online by the device whose board sent the hero mob.</summary>
    public void AwardHeroMobKillGold(CharacterController board, int gold)
    {
        if (Room is { } room)
        {
            if (board.Partner is { isMC: true })
            {
                room.RaiseEventAll(RoomEventCodes.Code12, new object[] { board.ownerKey, gold });
            }
            return;
        }
        board.AddGold(gold);
    }

    /// <summary>The most gold one kill can pay: five times the richest boss, mini boss or mob plus the round's kill gold.</summary>
    public int MaxKillReward
    {
        get
        {
            var config = WaveController?.Config;
            var richest = Math.Max(10, GameManager?.Economy.mobGold ?? 0);
            if (config is not null)
            {
                richest = Math.Max(richest, config.bossConfigs.Select(boss => boss.gold).DefaultIfEmpty(0).Max());
                richest = Math.Max(richest, config.miniBossConfigs.Select(boss => boss.gold).DefaultIfEmpty(0).Max());
            }
            return 5 * (richest + Math.Max(0, GoldAdd));
        }
    }

    /// <summary>The board of the owner key among the match's two, or none.</summary>
    public CharacterController? BoardOf(int ownerKey)
    {
        foreach (var board in Boards)
        {
            if (board.ownerKey == ownerKey)
            {
                return board;
            }
        }
        return null;
    }

    /// <summary>The gate of the board: <see cref="mcGate"/> for the local board, <see cref="opponentGate"/> for the other.</summary>
    protected CharacterGate? GateOf(CharacterController board) => board.isMC ? mcGate : opponentGate;

    protected bool IsRoundBoss(MobController mob) => mob.IsBoss || (WaveController as P2PWaveSpawner)?.IsRoundBoss(mob) == true;

    private void CheckBossRoundCleared()
    {
        if (BossPhase && BossesLeft <= 0 && NoMobsLeft())
        {
            BossPhase = false;
            OnBossRoundCleared();
        }
    }

    private bool NoMobsLeft()
    {
        foreach (var board in Boards)
        {
            if (board.Mobs.Count != 0)
            {
                return false;
            }
        }
        return true;
    }

    private void SetBotEnabled(bool enabled)
    {
        if (opponent?.Bot is { } bot)
        {
            bot.Enabled = enabled;
        }
    }

    private CharacterController Wired(CharacterController board)
    {
        board.onMobDead += mob => OnMobDead(board, mob);
        board.onMobEndPath += mob => OnMobReachedEnd(board, mob);
        board.onMobDisappeared += mob => OnMobDisappeared(board, mob);
        board.onReachedSharedPoint += mob => OnMobReachedSharedPoint(board, mob);
        board.onLose += OnSideLost;
        board.onLoseHeart += OnSideLostHeart;
        return board;
    }
}
