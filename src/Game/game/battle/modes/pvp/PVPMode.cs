using Engine;
using game.battle.board;
using game.battle.heroes;
using game.battle.waves;
using game.core;
using game.network;
using game.network.client;
using game.units;

namespace game.battle.modes.pvp;

/// <summary>
/// The player-versus-player mode: hero-mob waves from the other player's deck, a boss stage at the end of every round,
/// hearts lost at the gate with compensation gold for the local board, and the first defeat written into the room.
/// </summary>
public sealed class PVPMode : BaseP2PGameMode
{
    public override int ModeId => (int)GameType.PVP;

    /// <summary>Bosses that disappeared from a board that was then empty.</summary>
    public int bossCount;

    public PVPMiniBossWaveSpawner? MiniBossSpawner => WaveController as PVPMiniBossWaveSpawner;

    protected override BaseWaveController? CreateWaveController() =>
        mainCharacter is { } main && main.Partner is { } other
            ? new PVPMiniBossWaveSpawner(this, GameConfig.Ins?.pvpMode ?? new PVPModeConfig(), main, other)
            : null;

    public override void Prepare()
    {
        base.Prepare();
        bossCount = 0;
    }

    /// <summary>The hit points the spawner's hero-mob waves give the card's hero mob now (the local deck's waves when the flag is set).</summary>
    public long HeroMobHealAtWave(bool main, IngameHero card) =>
        MiniBossSpawner is not { } spawner ? 0 : main ? spawner.MainHeroMobHp(card) : spawner.OtherHeroMobHp(card);

    public override void OnMobDisappeared(CharacterController board, MobController mob)
    {
        if (IsRoundBoss(mob) && board.Mobs.Count == 0)
        {
            bossCount += 1;
        }
        base.OnMobDisappeared(board, mob);
    }

    /// <summary>A defending board other than the hero mob's own is paid through <see cref="BaseP2PGameMode.AwardHeroMobKillGold"/>.</summary>
    protected override void PayHeroMobKill(CharacterController own, CharacterController defending, int reward)
    {
        if (defending == own)
        {
            AwardKillGold(defending, reward);
            return;
        }
        AwardHeroMobKillGold(defending, reward);
    }

    /// <summary>The defeat is announced; in a room the first loser's owner key is recorded; every sound stops; the losing gate explodes.</summary>
    public override void OnSideLost(CharacterController board)
    {
        base.OnSideLost(board);
        if (Room is IRoomProperties room && room.Loser is null)
        {
            room.Loser = board.ownerKey;
        }
        Audio.StopAll();
        GateOf(board)?.Explode();
    }

    /// <summary>The gate that lost a heart is hit; at the local gate the screen flashes too. The last heart's loss shows nothing here.</summary>
    public override void OnSideLostHeart(CharacterController board)
    {
        if (board.Hearts < 1)
        {
            return;
        }
        GateOf(board)?.Hit();
        if (board.isMC)
        {
            GameManager.ShowHitVignette(GameConfig.Ins?.hitEffectDuration ?? 0.5f);
        }
    }

    /// <summary>
    /// The board the mob walked loses its hearts (online the master applies it and tells the other device with event 6);
    /// the local board, while it has hearts left, is paid compensation for each heart lost.
    /// </summary>
    public override void OnMobReachedEnd(CharacterController board, MobController mob)
    {
        if (Room is { } room)
        {
            if (!room.IsMasterClient)
            {
                return;
            }
            var loser = mob.side is { } own && own != board ? own : board;
            room.RaiseEvent(RoomEventCodes.Code6, new object[] { !loser.isMC, mob.HeartDamage });
        }
        LoseHearts(mob.side is { } side && side != board ? side : board, mob.HeartDamage);
    }

    public override void OnBossRoundCleared()
    {
        if (Room is { } room)
        {
            room.RaiseEvent(RoomEventCodes.Code3, null);
            return;
        }
        RandomBoss();
        requestRandomBossUI(nextRound);
    }

    private void LoseHearts(CharacterController loser, int damage)
    {
        var economy = GameManager?.Economy;
        loser.LoseHearts(damage, economy?.compensationGold ?? 0, economy?.maxHeart ?? loser.Hearts);
    }
}
