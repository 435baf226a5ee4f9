using Engine;
using game.battle.modes.pvp;

namespace game.battle;

/// <summary>The delivered sounds of a mode's rounds in the battle's sound database, set on the mode's scene object.</summary>
public static class RoundSounds
{
    public const string kDatabase = "battle";
    public const string kRoundMusic = "round_music";
    public const string kBossMusic = "boss_music";
    public const string kBossStageStart = "boss_stage_start";
    public const string kRoundEnding = "round_ending";

    /// <summary>The round music as the mode's in-game music; a two-board mode also gets its boss-stage music and sounds.</summary>
    public static void AddTo(BaseGameMode mode)
    {
        mode.ingameMusic = Player(mode, kRoundMusic);
        if (mode is BaseP2PGameMode twoBoards)
        {
            twoBoards.bossMusic = Player(mode, kBossMusic);
            twoBoards.startBossSfx = Player(mode, kBossStageStart);
            twoBoards.prepareTimeoutSfx = Player(mode, kRoundEnding);
        }
    }

    private static SoundPlayer Player(BaseGameMode mode, string soundName)
    {
        var player = mode.AddComponent<SoundPlayer>();
        player.database = kDatabase;
        player.soundName = soundName;
        return player;
    }
}
