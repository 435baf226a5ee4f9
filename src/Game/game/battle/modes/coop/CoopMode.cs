using Engine;
using game.battle.board;
using game.battle.modes.pvp;
using game.battle.waves;
using game.core;
using game.network;
using game.network.client;
using game.units;

namespace game.battle.modes.coop;

/// <summary>
/// The co-op mode: two allied boards against the same growing monsters. Both boards earn every kill, mobs reaching the
/// shared point become targets of both boards, and one mob at the end of a road loses the match for both players.
/// </summary>
public sealed class CoopMode : BaseP2PGameMode
{
    public override int ModeId => (int)GameType.COOP;

    public int bossCount;

    /// <summary>Shown, with <see cref="smoke"/>, when the match is lost; hidden otherwise.</summary>
    public SceneObject? explosion;

    public SceneObject? smoke;

    /// <summary>Bosses that disappeared from a board that was then empty.</summary>
    public int myBossKilled;

    /// <summary>Event tokens rolled during the match, 10 per lucky boss.</summary>
    public int tokenEvent;

    public CoopWaveController? Waves => WaveController as CoopWaveController;

    public float EarnedCgc => Waves?.EarnedCgc ?? 0;

    public float NextWaveCgc => Waves?.NextWaveCgc ?? 0;

    protected override BaseWaveController? CreateWaveController() =>
        mainCharacter is { } main && main.Partner is { } other
            ? new CoopWaveController(this, GameConfig.Ins?.coopMode ?? new CoopModeConfig(), main, other)
            : null;

    protected override void Awake()
    {
        base.Awake();
        ShowDefeatEffects(false);
    }

    public override void Prepare()
    {
        base.Prepare();
        ShowDefeatEffects(false);
        bossCount = 0;
        myBossKilled = 0;
        tokenEvent = 0;
    }

    public override void OnMobDisappeared(CharacterController board, MobController mob)
    {
        if (IsRoundBoss(mob))
        {
            bossCount += 1;
            if (board.Random.Range(0, 100) > 49)
            {
                tokenEvent += 10;
            }
            if (board.Mobs.Count == 0)
            {
                myBossKilled += 1;
            }
        }
        base.OnMobDisappeared(board, mob);
    }

    /// <summary>
    /// The defeat is announced to both players; every sound stops, the gate of the board the mob reached shows its hit,
    /// and the explosion and smoke show.
    /// </summary>
    public override void OnSideLost(CharacterController board)
    {
        base.OnSideLost(board);
        Audio.StopAll();
        GateOf(board)?.Hit();
        ShowDefeatEffects(true);
    }

    public override void OnMobReachedSharedPoint(CharacterController board, MobController mob)
    {
        board.AddSharedMob(mob);
        board.Partner?.AddSharedMob(mob);
    }

    /// <summary>
    /// One mob at the end of a road defeats the board. Online only the master decides: it tells the other device with
    /// event 8 [whether the mob walked the receiver's own board], then the board loses.
    /// </summary>
    public override void OnMobReachedEnd(CharacterController board, MobController mob)
    {
        if (Room is { } room)
        {
            if (!room.IsMasterClient)
            {
                return;
            }
            room.RaiseEvent(RoomEventCodes.Code8, new object[] { board != mainCharacter });
        }
        board.AddHearts(-board.Hearts);
    }

    /// <summary>Both boards earn the kill; the killer board counts it.</summary>
    public override void OnMobDead(CharacterController board, MobController mob)
    {
        var own = mob.side ?? board;
        own.RemoveSharedMob(mob);
        own.Partner?.RemoveSharedMob(mob);
        if (own == board)
        {
            board.kills += 1;
        }
        var reward = mob.GoldReward + GoldAdd;
        if (reward <= 0)
        {
            return;
        }
        AwardKillGold(own, reward);
        if (own.Partner is { } partner)
        {
            AwardKillGold(partner, reward);
        }
    }

    /// <summary>
    /// The next round is asked of the master with event 3 while the partner is in the room; offline, or once the
    /// partner has left, this device draws the boss and plays on.
    /// </summary>
    public override void OnBossRoundCleared()
    {
        if (Room is { OtherPlayer.Present: true } room)
        {
            room.RaiseEvent(RoomEventCodes.Code3, null);
            return;
        }
        RandomBoss();
        requestRandomBossUI(nextRound);
    }

    private void ShowDefeatEffects(bool shown)
    {
        explosion?.SetActive(shown);
        smoke?.SetActive(shown);
    }
}
