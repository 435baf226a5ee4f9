using System.Globalization;

namespace game.battle.modes.worldboss;

/// <summary>
/// The world boss mode's settings: beside the waves of every mode, the monster values of each round, the spells a
/// pick may offer, the hero ids of the event heroes, the buffs a deck with n event heroes receives (entry n − 1), and
/// the spells applied to the board at the start of every run.
/// </summary>
public sealed class WorldBossModeConfig : GameModeConfig
{
    public List<WorldBossMonsterInfo> worldBossMonsterInfo = new();
    public List<WorldBossSpellConfig> worldBossSpellConfig = new();
    public List<int> heroBuffEvent = new();
    public List<WorldBossHeroBuffConfig> heroBuffUniqueConfig = new();
    public WorldBossHeroBuffConfig heroDebuffUniqueConfig = new();

    /// <summary>The monster values of the round (1-based); none beyond the list.</summary>
    public WorldBossMonsterInfo? MonsterInfo(int round) =>
        round >= 1 && round <= worldBossMonsterInfo.Count ? worldBossMonsterInfo[round - 1] : null;

    /// <summary>
    /// Refuses a config with event heroes whose buff tiers miss a count of event heroes a deck of
    /// <paramref name="deckSize"/> cards can hold: 1 up to the lesser of the distinct event hero ids and the deck size.
    /// </summary>
    public void ValidateHeroBuffs(string modeName, int deckSize)
    {
        var most = Math.Min(heroBuffEvent.Distinct().Count(), deckSize);
        if (heroBuffUniqueConfig.Count < most)
        {
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"{modeName}: a deck can hold {most} event heroes, but the hero buffs hold entries for {heroBuffUniqueConfig.Count} only."));
        }
    }
}

/// <summary>The monsters of one world boss round: the first one's hit points, the hit points each further one adds, and the kill gold the round adds.</summary>
public sealed class WorldBossMonsterInfo
{
    public int baseHeal = 100;
    public int deltaHeal = 100;
    public int goldAdd = 10;
}

/// <summary>The spells of one world boss buff tier.</summary>
public sealed class WorldBossHeroBuffConfig
{
    public List<WorldBossSpellConfig> heroBuffs = new();
}
