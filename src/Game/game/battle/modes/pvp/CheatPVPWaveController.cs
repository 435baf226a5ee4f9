using game.battle.board;
using game.battle.waves;
using game.core;
using game.units;
using game.units.bosses;
using game.units.mobs;

namespace game.battle.modes.pvp;

/// <summary>
/// The wave controller of the developer's cheat match: it spawns nothing by itself and raises no round boss. The spawn
/// buttons give it a series of hero mobs (one every <see cref="kSpawnInterval"/> s onto the local road, and onto the
/// other road too with <see cref="bothSides"/>) and bosses of a chosen level. Online only the connected master client
/// spawns, as networked units; another client only counts its series down.
/// </summary>
public sealed class CheatPVPWaveController : PVPMiniBossWaveSpawner
{
    public const float kSpawnInterval = 1.5f;

    public int spawnsLeft;
    public float nextSpawnTime;
    public HeroMobData localSideMob;
    public HeroMobData otherSideMob;
    public bool bothSides;

    public CheatPVPWaveController(BaseP2PGameMode mode, PVPModeConfig config, CharacterController mainSide, CharacterController otherSide)
        : base(mode, config, mainSide, otherSide)
    {
    }

    protected override MobWave CreateMobWave(BaseWaveController controller, CharacterController board) => new CheatHeroMobWave(controller, board);

    /// <summary>The round boss is raised only by <see cref="SpawnBoss"/>.</summary>
    public override void SpawnRoundBoss()
    {
    }

    /// <summary>Sends the due hero mob of the series, replacing the wave schedule.</summary>
    public override void Tick()
    {
        while (spawnsLeft >= 1 && nextSpawnTime <= Now)
        {
            nextSpawnTime = Now + kSpawnInterval;
            if (MaySpawn)
            {
                MainSide.SpawnHeroMobDirect(localSideMob, MainSide.online);
                if (bothSides)
                {
                    OtherSide.SpawnHeroMobDirect(otherSideMob, OtherSide.online);
                }
            }
            spawnsLeft--;
        }
    }

    /// <summary>
    /// A series of <paramref name="count"/> hero mobs of the deck position: the opponent's card for the local road, the
    /// local card for the other road, each with <paramref name="heal"/> hit points when it is above 0 (else the card's own). A count of 0 stops
    /// the series.
    /// </summary>
    public void SetHeroMob(int count, int heroIndex, int heal)
    {
        spawnsLeft = count;
        if (count < 1)
        {
            return;
        }
        localSideMob = MobOf(OtherSide, heroIndex, heal);
        otherSideMob = MobOf(MainSide, heroIndex, heal);
    }

    /// <summary>
    /// The boss at the position of the mode's boss list becomes the round boss at the level and comes onto the local
    /// road, and onto the other road with <see cref="bothSides"/>; a position outside the list changes nothing.
    /// </summary>
    public void SpawnBoss(int bossIndex, int level)
    {
        if (bossIndex < 0 || bossIndex >= Config.bossConfigs.Count)
        {
            return;
        }
        var config = Config.bossConfigs[bossIndex];
        RoundBoss = config;
        bossData = BossDataBuilder.FromConfig(config);
        BossLevel = level;
        bossData.level = level;
        bossData.mob.maxHp = bossData.mob.currentHp = config.GetHeal(level);
        if (!MaySpawn)
        {
            return;
        }
        MainSide.SpawnBoss(bossData, MainSide.online);
        if (bothSides)
        {
            OtherSide.SpawnBoss(bossData, OtherSide.online);
        }
    }

    private static HeroMobData MobOf(CharacterController board, int heroIndex, int heal)
    {
        var card = board.Deck?.GetCardAt(heroIndex) ?? throw new InvalidOperationException($"The board {board.Name} has no deck card at position {heroIndex}.");
        var mob = HeroMobDataBuilder.FromIngameHero(card, 0);
        if (heal > 0)
        {
            mob.mobData.maxHp = mob.mobData.currentHp = heal;
        }
        return mob;
    }
}
