using Engine;
using game.battle;
using game.battle.modes.campaign;
using game.battle.waves;
using game.lobby.campaign;
using game.units;
using game.units.mobs;
using kolra;
using kolra.boot;
using kolra.data.definitions;
using kolra.ui.tutorial;

namespace Game.Tests.Battle.Campaign;

/// <summary>
/// The game's campaign with its screen on a headless host, the roster's stand-in heroes registered and the new
/// player's deck in use. Maps are the delivered ones or made here: monsters of one kind on the roads of a board of
/// three long straight roads (<see cref="kLongRoads"/>, first road pieces of every type), or of a delivered board.
/// </summary>
internal sealed class CampaignFixture : IDisposable
{
    public const string kLongRoads = "Data/Campaign/TestLongRoads";

    private const string LongRoads = """
        {
          "roads": [
            { "points": [[-3, 0, -40], [-3, 0, 0]], "pieces": ["CC", "DA", "DB", "DC", "E"] },
            { "points": [[0, 0, -40], [0, 0, 0]], "pieces": ["CC"] },
            { "points": [[3, 0, -40], [3, 0, 0]], "pieces": ["CC"] }
          ],
          "slots": [[-1.5, 0, -2], [1.5, 0, -2]],
          "playerGates": [{ "position": [0, 0, 0.5] }],
          "enemyGates": [{ "position": [-3, 0, -40.5] }, { "position": [3, 0, -40.5] }]
        }
        """;

    public CampaignFixture(string? tutorialAsset = null)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        Resources.Override(kLongRoads, LongRoads);
        if (tutorialAsset is not null)
        {
            Resources.Override(TutorialAsset.AssetPath, tutorialAsset);
            TutorialAsset.Reload();
        }
        Match = CampaignMatch.Build();
        Host.Wait(CampaignMatch.RegisterHeroesAsync);
    }

    public HeadlessHost Host { get; } = new();

    public CampaignMatch Match { get; }

    public GameManager Root => Match.Root;

    public CampaignMode Mode => Match.Mode;

    public CampaignController Board => Mode.Board!;

    public CampaignWaveController Waves => Mode.CampaignWaves!;

    public PhaseId Phase => Root.PhaseManager.CurrentPhaseId;

    /// <summary>The mobs spawned on the board since the map was loaded, in spawn order.</summary>
    public List<MobController> Spawned { get; } = new();

    public static CampaignMapConfig Delivered(int mapId) => GameCampaignConfig.Ins!.maps.Find(map => map.id == mapId)!;

    /// <summary>A map of the waves on the board template, with no boss and no mini bosses unless added.</summary>
    public static CampaignMapConfig Map(string template, params WaveConfig[] waves) => new()
    {
        id = 900,
        name = "Test map",
        campaignId = 1,
        boardTemplate = new AssetReference(template),
        gameModeConfig = new GameModeConfig { waves = [.. waves], goldPerRoundAdd = 7 },
    };

    /// <summary>A wave of groups of slimes, each of its amount on its gate, one mob every interval and no wait after it.</summary>
    public static WaveConfig Wave(int number, float interval, params (int Amount, int Gate)[] groups) => new()
    {
        wave = number,
        spawnInterval = interval,
        delayForNextWave = 0,
        mobGroups = groups.Select(group => new MobGroupConfig { monsterId = 101, amount = group.Amount, gate = group.Gate, delay = 0 }).ToList(),
    };

    public static MiniBossConfig MiniBoss(int heroId, int spawnAtWave, int gold = 10, int gate = 1) => new()
    {
        heroId = heroId,
        assetRefDetail = new AssetReferenceDetail { assetReference = new AssetReference($"hero/stand-in/{heroId}") },
        gold = gold,
        heal = 5000,
        gate = gate,
        spawnAtWave = spawnAtWave,
    };

    /// <summary>Starts the map as the map screen does and runs until its board is loaded and its level is being played.</summary>
    public void Load(CampaignMapConfig map)
    {
        Root.StartCampaignMap(map);
        Host.RunUntil(() => Phase == PhaseId.CampaignPlay, 60);
        Board.onMobCreate += Spawned.Add;
    }

    /// <summary><see cref="Load"/>, then runs until the level has started.</summary>
    public void Play(CampaignMapConfig map)
    {
        Load(map);
        Host.RunUntil(() => Mode.IsPlaying, 120);
    }

    /// <summary>A hit of the board's heroes that kills the mob.</summary>
    public void Kill(MobController mob) => mob.TakeDamage(Board, new DamageInfo(1_000_000, 100, DamageType.Magic, false, true, 0));

    public void Dispose() => Host.Dispose();
}
