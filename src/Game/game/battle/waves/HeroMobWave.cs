using game.battle.board;
using game.battle.heroes;
using game.units;
using game.units.mobs;

namespace game.battle.waves;

/// <summary>A mob wave of hero mobs: each group with mobs sends the deck card its kind picks, faster every wave.</summary>
public abstract class HeroMobWave : MobWave
{
    protected HeroMobData[] records = [];

    protected HeroMobWave(BaseWaveController controller, CharacterController side)
        : base(controller, side)
    {
    }

    public HeroMobData Current { get; protected set; }

    public IReadOnlyList<HeroMobData> Records => records;

    public abstract IngameHero CardForGroup(int groupIndex);

    public abstract long HeroMobHp(IngameHero card, int wave);

    /// <summary>
    /// One record per group (in an array kept between waves of the same group count): the card's hero mob,
    /// <c>moveSpeedAdd</c> × (wave − 1) faster, with the kind's hit points, the group's road and the wave gold.
    /// </summary>
    public override void BuildWave(int wave)
    {
        base.BuildWave(wave);
        var gold = MobGold;
        var groups = Controller.Groups;
        if (records.Length == groups.Count)
        {
            Array.Clear(records);
        }
        else
        {
            records = new HeroMobData[groups.Count];
        }
        for (var j = 0; j < groups.Count; j++)
        {
            if (groups[j].amount < 1)
            {
                continue;
            }
            var card = CardForGroup(j);
            var record = HeroMobDataBuilder.FromIngameHero(card, card.moveSpeedAdd * (wave - 1));
            record.mobData.maxHp = record.mobData.currentHp = HeroMobHp(card, wave);
            record.mobData.gate = groups[j].gate;
            record.mobData.gold = gold;
            records[j] = record;
        }
    }

    /// <summary>Selects the group's record; an index beyond the records keeps the previous one.</summary>
    public override void SelectGroup(int groupIndex)
    {
        if (groupIndex < records.Length)
        {
            Current = records[groupIndex];
        }
    }
}
