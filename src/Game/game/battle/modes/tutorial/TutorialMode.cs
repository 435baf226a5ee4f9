using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.waves;
using game.core;
using game.lobby;
using game.lobby.endgame;
using game.units;
using kolra.userdata.stats;

namespace game.battle.modes.tutorial;

/// <summary>
/// The tutorial match: a two-board match against the scripted coach, always offline. Its rounds have no time limit;
/// its waves are the scripted hero mobs the tutorial asks for (<see cref="SendScriptedWave"/>), which the mode's own
/// per-frame update sends. Hearts lost at the gate pay no compensation. The in-battle tutorial handler sets
/// <see cref="OnModDeadHandle"/> and <see cref="OnGateHeathHandle"/>, and ends the match with <see cref="FinishTutorial"/>.
/// </summary>
public sealed class TutorialMode : BaseP2PGameMode
{
    /// <summary>The hearts the coach loses when the tutorial ends.</summary>
    public const int kCoachDefeatHearts = 3;

    /// <summary>The deck position of the coach's hero sent as the scripted hero mobs.</summary>
    public const int kScriptedHeroPosition = 4;

    /// <summary>Run with the mobs left on the local board after a kill.</summary>
    public Action<int> OnModDeadHandle = static _ => { };

    /// <summary>Run with the hearts left on the local board after a heart loss.</summary>
    public Action<int> OnGateHeathHandle = static _ => { };

    /// <summary>Makes the heroes' match models ready before the tutorial loads its heroes' assets; the match's builder sets it.</summary>
    public Func<Task> prepareHeroes = static () => Task.CompletedTask;

    public TutorialWaveController? TutorialWaves => WaveController as TutorialWaveController;

    protected override BaseWaveController? CreateWaveController() =>
        mainCharacter is { } main && main.Partner is { } coach
            ? new TutorialWaveController(this, main, coach, GameConfig.Ins?.pvpMode ?? new PVPModeConfig())
            : null;

    protected override void OnEnable() => Transform.Position = Vector3.Zero;

    /// <summary>The local board is kept enabled and the scripted hero mobs are sent.</summary>
    protected override void Update()
    {
        if (mainCharacter is { Enabled: false } main)
        {
            main.Enabled = true;
        }
        WaveController?.Tick();
    }

    /// <summary>Lets the player touch and drag the local board's heroes placed from now on, or not.</summary>
    public void SetHeroTouch(bool enabled)
    {
        if (mainCharacter is { } main)
        {
            main.allowDrag = enabled;
        }
    }

    /// <summary>
    /// Sends <paramref name="count"/> hero mobs of the coach deck's fifth card onto the local board, with the hit points
    /// (0 or less: the card's own). The coach deck must hold five cards.
    /// </summary>
    public void SendScriptedWave(int count, int hitPoints)
    {
        var card = opponent?.Deck?.GetCardAt(kScriptedHeroPosition)
            ?? throw new InvalidOperationException($"The coach's deck has no card at position {kScriptedHeroPosition}.");
        TutorialWaves?.SendScriptedWave(count, card.HeroId, hitPoints);
    }

    /// <summary>
    /// Ends the tutorial: the coach loses its hearts, the won tutorial result against the coach is built, a player
    /// without a name gets the pending trigger, and the end-of-match view shows the result.
    /// </summary>
    public MatchResult FinishTutorial()
    {
        var coach = opponent ?? throw new InvalidOperationException("The tutorial has no coach board.");
        coach.AddHearts(-kCoachDefeatHearts);
        var result = new MatchResult
        {
            matchId = matchId,
            playerDeck = mainCharacter?.Deck,
            opponentDeck = coach.Deck,
            opponentId = coach.UserId,
            actionCount = mainCharacter?.MatchData?.ActionCount ?? 0,
            wave = CurrentWave,
            kind = MatchKind.TUTORIAL,
            vsCoach = true,
            won = true,
        };
        if (string.IsNullOrEmpty(UserStatIds.UserName))
        {
            PendingTriggers.Add(TriggerHandler.kAskName);
        }
        EndGameView.Show(result);
        return result;
    }

    /// <summary>Every sound stops and the losing board's gate explodes.</summary>
    public override void OnSideLost(CharacterController board)
    {
        base.OnSideLost(board);
        Audio.StopAll();
        GateOf(board)?.Explode();
    }

    /// <summary>The gate that lost a heart is hit; at the local gate the screen flashes and the handler hears the hearts left.</summary>
    public override void OnSideLostHeart(CharacterController board)
    {
        if (board.Hearts < 1)
        {
            return;
        }
        GateOf(board)?.Hit();
        if (board != mainCharacter)
        {
            return;
        }
        GameManager.ShowHitVignette(GameConfig.Ins?.hitEffectDuration ?? 0.5f);
        OnGateHeathHandle(board.Hearts);
    }

    /// <summary>The board (which has already taken the mob off its road) loses the mob's heart damage; no compensation is paid.</summary>
    public override void OnMobReachedEnd(CharacterController board, MobController mob) => board.AddHearts(-mob.HeartDamage);

    public override void OnMobDead(CharacterController board, MobController mob)
    {
        base.OnMobDead(board, mob);
        OnModDeadHandle(mainCharacter?.Mobs.Count ?? 0);
    }

    /// <summary>The match holds and every mob of the local board stops where it stands.</summary>
    public override void Pause()
    {
        base.Pause();
        ForEachLocalMob(static mob => mob.StopMoving());
    }

    /// <summary>The match goes on and every mob of the local board walks on.</summary>
    public override void Resume()
    {
        base.Resume();
        ForEachLocalMob(static mob => mob.ResumeMoving());
    }

    private void ForEachLocalMob(Action<MobController> action)
    {
        foreach (var mob in mainCharacter?.Mobs ?? [])
        {
            action(mob);
        }
    }
}
