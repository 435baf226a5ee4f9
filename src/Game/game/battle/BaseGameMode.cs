using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.waves;
using game.effects.buffs;
using game.effects.status;
using game.network;
using game.units;
using game.units.behaviours.ymir;
using game.units.bosses;
using game.units.mobs;
using kolra.data;

namespace game.battle;

/// <summary>
/// A game mode on its own scene object below the battle root; only the current mode's object is active. It owns the
/// local board and a wave controller, keeps the round clock on the scaled game clock (a round of
/// <see cref="RoundLength"/> seconds, −1 for no limit, with a warning 3 s of real time before its end), pays gold for
/// kills and turns the board's events into the decisions of its kind. The play phases prepare, start, update and stop it.
/// </summary>
public abstract class BaseGameMode : Component
{
    /// <summary>Seconds before the end of a round at which <see cref="OnRoundEnding"/> runs.</summary>
    public const float kRoundEndingWarning = 3;

    protected ProtectedInt goldAdd;

    private CharacterController? _mainCharacter;
    private Tween? _roundEndingTimer;

    // Run when the round's warning is due, made with the mode.
    private readonly Action _roundEndingDue;

    // The world's spare status effects and its spare buff table are made with the mode, before its matches apply any.
    protected BaseGameMode()
    {
        _roundEndingDue = RoundEndingDue;
        SpareStatusEffects.Prepare();
        WorldSpareBuffs.Prepare();
    }

    /// <summary>Run when the match starts.</summary>
    public Action onStarted = static () => { };

    /// <summary>Run with the board that was defeated.</summary>
    public Action<CharacterController> onCharacterLose = static _ => { };

    /// <summary>The local player's board in this mode; setting it routes the board's mob and heart events to this mode.</summary>
    public CharacterController? mainCharacter
    {
        get => _mainCharacter;
        set
        {
            if (value == _mainCharacter)
            {
                return;
            }
            if (_mainCharacter is { } old)
            {
                UnwireBoard(old);
            }
            _mainCharacter = value;
            if (value is not null)
            {
                WireBoard(value);
            }
        }
    }

    /// <summary>Music played from the start of each round.</summary>
    public SoundPlayer? ingameMusic;

    /// <summary>The backend's id of the match being found or played; empty when none.</summary>
    public string matchId = string.Empty;

    /// <summary>The user id of the backend profile the bot plays in this match; empty in a match against a live player.</summary>
    public string profileId = string.Empty;

    public GameManager? GameManager { get; set; }

    /// <summary>The number of the mode's <see cref="GameType"/> the backend is told; -1 for a mode the backend does not register.</summary>
    public virtual int ModeId => -1;

    public BaseWaveController? WaveController { get; set; }

    public bool IsPlaying { get; set; }

    public bool IsStopped { get; private set; }

    public bool IsPaused { get; private set; }

    public bool RoundRunning { get; private set; }

    public bool RoundTimeUp { get; private set; }

    /// <summary>Game-clock time at which the current round's time runs out.</summary>
    public float RoundEndTime { get; set; }

    public float PauseTime { get; private set; }

    /// <summary>Seconds per round; −1 means no limit.</summary>
    public float RoundLength { get; set; } = -1;

    /// <summary>Rounds started in this match; 0 after <see cref="Prepare"/>.</summary>
    public int Round { get; set; }

    public int GoldAdd => goldAdd;

    /// <summary>The one-shot timer of the round-ending warning, while one runs.</summary>
    public Tween? RoundEndingTimer => _roundEndingTimer;

    public float RoundTimeLeft => RoundEndTime - Time.Now;

    public int CurrentWave => WaveController?.Wave ?? 0;

    public BossConfig? CurrentBossConfig => WaveController?.RoundBoss;

    /// <summary>Empties the boards when a match is left.</summary>
    public abstract void Clear();

    /// <summary>Runs <see cref="kRoundEndingWarning"/> seconds of real time before the round's time is up.</summary>
    protected abstract void OnRoundEnding();

    /// <summary>The round's time is up.</summary>
    protected abstract void OnRoundTimeUp();

    /// <summary>The mode's wave controller, or none for a mode that runs its rounds without waves.</summary>
    protected abstract BaseWaveController? CreateWaveController();

    protected override void Awake() => WaveController = CreateWaveController();

    /// <summary>The per-frame round update: the round ends when its time is up, else the wave controller spawns.</summary>
    public virtual void UpdateRound()
    {
        if (!IsPlaying || !RoundRunning || IsPaused || RoundTimeUp)
        {
            return;
        }
        if (RoundLength != -1 && RoundEndTime <= Time.Now)
        {
            RoundRunning = false;
            RoundTimeUp = true;
            OnRoundTimeUp();
            return;
        }
        WaveController?.Tick();
    }

    /// <summary>
    /// Resets the mode, its wave controller (made now when the mode's boards were not there at creation), its board and
    /// the runes noted as granted to hero mobs for a new match.
    /// </summary>
    public virtual void Prepare()
    {
        WaveController ??= CreateWaveController();
        IsPlaying = false;
        IsStopped = false;
        IsPaused = false;
        goldAdd = 0;
        RoundEndTime = 0;
        Round = 0;
        WaveController?.Reset();
        mainCharacter?.Prepare();
        GrantedRunes.Current.Clear();
        YmirMarks.Current.Clear();
        GameBroker.Notify(BattleScopes.Prepare);
    }

    public virtual void StartPlay()
    {
        IsPlaying = true;
        RoundRunning = true;
        RoundTimeUp = false;
        mainCharacter?.Begin();
        WaveController?.Start();
        StartRound();
        onStarted();
    }

    /// <summary>Starts the next round's clock and its music and, for rounds longer than the warning, the warning timer on real time.</summary>
    public virtual void StartRound()
    {
        RoundRunning = true;
        RoundTimeUp = false;
        Round += 1;
        ingameMusic?.Play();
        RoundEndTime = Time.Now + RoundLength;
        GameBroker.Notify(BattleScopes.Time, BattleScopes.Round);
        _roundEndingTimer?.Kill();
        _roundEndingTimer = null;
        if (RoundLength > 0 && RoundLength - kRoundEndingWarning > 0)
        {
            _roundEndingTimer = Tweens.RecycledDelayedCall(RoundLength - kRoundEndingWarning, _roundEndingDue, ignoreTimeScale: true);
        }
    }

    /// <summary>The warning's call is recycled once it completes, so the mode drops it before it hears of the warning.</summary>
    private void RoundEndingDue()
    {
        _roundEndingTimer = null;
        OnRoundEnding();
    }

    public virtual void StopPlay()
    {
        IsPlaying = false;
        IsStopped = true;
        RoundRunning = false;
        mainCharacter?.Stop();
        _roundEndingTimer?.Kill();
        _roundEndingTimer = null;
    }

    /// <summary>Resumes after <see cref="Pause"/>: the paused time does not count towards the round.</summary>
    public virtual void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        RoundEndTime += Time.Now - PauseTime;
        mainCharacter?.Resume();
        WaveController?.Resume();
    }

    /// <summary>Holds the round clock, the board and the waves; the round-ending warning timer keeps running.</summary>
    public virtual void Pause()
    {
        if (IsPaused)
        {
            return;
        }
        IsPaused = true;
        PauseTime = Time.Now;
        mainCharacter?.Pause();
        WaveController?.Pause();
    }

    /// <summary>The round's time counts as up: the clock stops and the waves hold.</summary>
    protected void MarkRoundTimeUp()
    {
        RoundRunning = false;
        RoundTimeUp = true;
    }

    /// <summary>The round clock runs (and its time is not up) or stops.</summary>
    protected void SetRoundState(bool running)
    {
        RoundRunning = running;
        RoundTimeUp = !running;
    }

    /// <summary>Draws the boss of the next round.</summary>
    public BossConfig? RandomBoss() => WaveController?.RandomBoss(Round + 1);

    public void AddStartedListener(Action action) => onStarted += action;

    public virtual void OnSideLost(CharacterController board) => onCharacterLose(board);

    public virtual void OnSideLostHeart(CharacterController board)
    {
    }

    /// <summary>A kill of a mob of this board is counted and pays its gold plus <see cref="goldAdd"/>; a mob worth no gold pays nothing.</summary>
    public virtual void OnMobDead(CharacterController board, MobController mob)
    {
        if (mob.side is not null && mob.side != board)
        {
            return;
        }
        board.kills += 1;
        if (mob.GoldReward < 1)
        {
            return;
        }
        board.AddGold(mob.GoldReward + goldAdd);
    }

    public virtual void OnMobReachedEnd(CharacterController board, MobController mob)
    {
    }

    public virtual void OnMobDisappeared(CharacterController board, MobController mob)
    {
    }

    public virtual void OnMobReachedSharedPoint(CharacterController board, MobController mob)
    {
    }

    private void WireBoard(CharacterController board)
    {
        board.onMobDead += OnMainMobDead;
        board.onMobEndPath += OnMainMobReachedEnd;
        board.onMobDisappeared += OnMainMobDisappeared;
        board.onReachedSharedPoint += OnMainMobReachedSharedPoint;
        board.onLose += OnSideLost;
        board.onLoseHeart += OnSideLostHeart;
    }

    private void UnwireBoard(CharacterController board)
    {
        board.onMobDead -= OnMainMobDead;
        board.onMobEndPath -= OnMainMobReachedEnd;
        board.onMobDisappeared -= OnMainMobDisappeared;
        board.onReachedSharedPoint -= OnMainMobReachedSharedPoint;
        board.onLose -= OnSideLost;
        board.onLoseHeart -= OnSideLostHeart;
    }

    private void OnMainMobDead(MobController mob) => OnMobDead(_mainCharacter!, mob);

    private void OnMainMobReachedEnd(MobController mob) => OnMobReachedEnd(_mainCharacter!, mob);

    private void OnMainMobDisappeared(MobController mob) => OnMobDisappeared(_mainCharacter!, mob);

    private void OnMainMobReachedSharedPoint(MobController mob) => OnMobReachedSharedPoint(_mainCharacter!, mob);
}
