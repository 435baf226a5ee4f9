using System.Globalization;
using Engine.UI;
using game.battle.modes.pvp;
using game.core;
using kolra;

namespace game.lobby.cheats;

/// <summary>
/// The boss button of the in-match cheat view: its list names the bosses of the balance asset in order, its level input
/// takes a whole number of at least 1 (anything else means level 1), and a press spawns the chosen boss at that level
/// on the local road, and on the other road too with <see cref="bothSide"/>. Outside a cheat match it does nothing.
/// </summary>
public sealed class CheatSpawnBoss : CheatButton
{
    public int bossIdx;
    public bool bothSide;
    public Dropdown? dropdownBoss;
    public InputField? lvBossField;

    public static int levelBoss
    {
        get => Engine.World.Require().State<Level>().value;
        set => Engine.World.Require().State<Level>().value = value;
    }

    /// <summary>Fills the list with the boss names and starts at the first boss, level 1.</summary>
    protected override void Awake()
    {
        base.Awake();
        bossIdx = 0;
        levelBoss = 1;
    }

    /// <summary>Fills the list and listens to it and to the level input.</summary>
    protected override void Start()
    {
        if (dropdownBoss is not null)
        {
            dropdownBoss.options.Clear();
            dropdownBoss.options.AddRange((GameConfig.Ins?.bossConfigs ?? []).Select(static boss => boss.name));
            dropdownBoss.RefreshCaption();
            dropdownBoss.ValueChanged += OnBossChanged;
        }
        if (lvBossField is not null)
        {
            lvBossField.ValueChanged += OnLevelChanged;
        }
    }

    public void OnBossChanged(int index) => bossIdx = index;

    public void OnLevelChanged(string text) =>
        levelBoss = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level >= 1 ? level : 1;

    public void Press()
    {
        if (GlobalConfig.CheatEnabled && PVPPlayCheatState.CurrentCheatWaves is { } waves)
        {
            waves.bothSides = bothSide;
            waves.SpawnBoss(bossIdx, levelBoss);
        }
    }

    private sealed class Level
    {
        public int value = 1;
    }
}
