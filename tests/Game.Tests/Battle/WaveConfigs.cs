using game.battle;
using game.battle.waves;

namespace Game.Tests.Battle;

/// <summary>Small wave configurations for the timeline tests.</summary>
public static class WaveConfigs
{
    public static WaveConfig Wave(int number, params int[] amounts) => new()
    {
        wave = number,
        spawnInterval = 1,
        delayForNextWave = 0,
        mobGroups = amounts.Select(amount => new MobGroupConfig { monsterId = 101, amount = amount, delay = 0 }).ToList(),
    };

    /// <summary>Waves 1..count, each with one group of the amount.</summary>
    public static T Waves<T>(int count, int amount = 1, int fakeFrom = -1) where T : GameModeConfig, new() => new()
    {
        fakeWaveFromIdx = fakeFrom,
        waves = Enumerable.Range(1, count).Select(number => Wave(number, amount)).ToList(),
    };
}
