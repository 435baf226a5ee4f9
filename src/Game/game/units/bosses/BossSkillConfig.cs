/*
 * Turns a boss's tuning numbers into a behaviour component on its template object. AddTo picks the
 * component by kind; the private Add methods also fill in the numbers only their kind reads, and
 * AddTo then sets the numbers common to all kinds. Numbers of other kinds are simply not read, so
 * a config may leave them at their defaults.
 */
using Engine;
using game.units.heroes;

namespace game.units.bosses;

/// <summary>
/// The tuning of a round boss's behaviour, as the balance asset gives it: the skill timer and target count every kind
/// uses, and the numbers of the kinds that need more (bats and runes, the dash, spiders, the death countdown).
/// </summary>
public sealed class BossSkillConfig
{
    /// <summary>
    /// Left unset, this is Psycho, the enum's zero value.
    /// </summary>
    public BossKind kind;
    public float initSkillTime = 3;
    public ValueGrowable skillInterval = new(10, 0);
    public float minSkillInterval;
    public float tenacityPercent = 0.5f;
    public ValueGrowable amountTarget = new(1, 0);
    public int maxTarget = 1;

    /// <summary>
    /// A share of the maximum hit points: at 0.4, a Dakula with 1000 splits once it is at 400 or
    /// less.
    /// </summary>
    public float hpPercentWarning = 0.4f;
    /// <summary>
    /// Read as bats by Dakula and as spiders by SpiderKing. The order matters for bats, as the last
    /// one takes the rest of the gold: 100 gold over three gives 33, 33 and 34.
    /// </summary>
    public List<BossMinionConfig> minions = new();
    public ValueGrowable blockCritRate = new(0.3f, 0.05f);
    public ValueGrowable atkspdPercentReduce = new(0.2f, 0.02f);
    /// <summary>
    /// Upper limit of the frost rune's slow, however far atkspdPercentReduce grows with the level.
    /// </summary>
    public float maxReduce = 0.4f;

    public float dashSpeed = 3;
    public float dashDuration = 0.5f;

    public float timeDeathComming = 2;

    /// <summary>Adds the kind's behaviour with these numbers to the template object and returns it.</summary>
    public BossBehaviour AddTo(SceneObject template)
    {
        // The component must exist before the common numbers below can be set on it. An unlisted
        // kind becomes a GrimReaper, matching the fallback in BossGear.
        BossBehaviour behaviour = kind switch
        {
            BossKind.Psycho => template.AddComponent<PsychoController>(),
            BossKind.Dakula => AddDakula(template),
            BossKind.Orc => template.AddComponent<OrcController>(),
            BossKind.Snake => AddSnake(template),
            BossKind.Dragon => template.AddComponent<DragonController>(),
            BossKind.SpiderKing => AddSpiderKing(template),
            _ => AddGrimReaper(template),
        };
        behaviour.initSkillTime = initSkillTime;
        // Made anew from its two numbers, so the behaviour holds its own value and not this
        // config's.
        behaviour.skillInterval = new ValueGrowable(skillInterval.value, skillInterval.grow);
        behaviour.minSkillInterval = minSkillInterval;
        behaviour.tenacityPercent = tenacityPercent;
        behaviour.amountTarget = new ValueGrowable(amountTarget.value, amountTarget.grow);
        behaviour.maxTarget = maxTarget;
        return behaviour;
    }

    private DakulaController AddDakula(SceneObject template)
    {
        var dakula = template.AddComponent<DakulaController>();
        dakula.hpPercentWarning = hpPercentWarning;
        // Built into an array at once, so the loop below prepares the very templates the boss will
        // later spawn from.
        dakula.minibat = [.. minions.Select(static minion => minion.ToMiniMob())];
        foreach (var bat in dakula.minibat)
        {
            IdleStateMiniDakula.AddTo(bat.template!);
        }
        dakula.blockCritRate = new ValueGrowable(blockCritRate.value, blockCritRate.grow);
        dakula.atkspdPercentReduce = new ValueGrowable(atkspdPercentReduce.value, atkspdPercentReduce.grow);
        dakula.maxReduce = maxReduce;
        return dakula;
    }

    private SnakeController AddSnake(SceneObject template)
    {
        var snake = template.AddComponent<SnakeController>();
        snake.dashSpeed = dashSpeed;
        snake.dashDuration = dashDuration;
        return snake;
    }

    private SpiderKingController AddSpiderKing(SceneObject template)
    {
        var spiderKing = template.AddComponent<SpiderKingController>();
        spiderKing.spiders = [.. minions.Select(static minion => minion.ToMiniMob())];
        return spiderKing;
    }

    private GrimReaperController AddGrimReaper(SceneObject template)
    {
        var reaper = template.AddComponent<GrimReaperController>();
        reaper.timeDeathComming = timeDeathComming;
        return reaper;
    }
}
