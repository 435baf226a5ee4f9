using Engine;
using kolra.data;

namespace game.effects.buffs;

/// <summary>What the three buff factories share: the creator look-up, copying a config's trigger fields and building conditions.</summary>
public static class BuffFactory
{
    public const string kUnknownBuffFormat = "No {0} kind is registered for the buff type {1}.";
    public const string kUnknownConditionFormat = "No {0} condition is registered for the attribute {1}.";

    /// <summary>The kind the table makes for the config's type; an unknown type logs an error and makes none.</summary>
    public static TBuff? Make<TBuff>(IReadOnlyDictionary<BuffType, Func<BuffConfig, TBuff>> creators, BuffConfig config)
        where TBuff : class
    {
        if (creators.TryGetValue(config.buff, out var create))
        {
            return create(config);
        }
        Log.Error(string.Format(kUnknownBuffFormat, typeof(TBuff).Name, config.buff));
        return null;
    }

    /// <summary>Copies the trigger event, reset term, probability and duration.</summary>
    public static void CopyTrigger<TUnit>(BaseBuff<TUnit> buff, BuffConfig config) where TUnit : class, IBuffEventSource
    {
        buff.EventType = config.eventType;
        buff.ResetTerm = config.resetTerm;
        buff.Probability = config.probability;
        buff.Duration = config.duration;
    }

    /// <summary>One condition per config from the table; a config whose attribute has no creator logs an error and is left out.</summary>
    public static void AddConditions<TUnit>(
        BaseBuff<TUnit> buff,
        IReadOnlyDictionary<BuffAttribute, Func<ConditionValueType, CompareValue, IBuffCondition<TUnit>>> creators,
        IEnumerable<BuffConditionConfig>? configs)
        where TUnit : class, IBuffEventSource
    {
        if (configs is null)
        {
            return;
        }
        var made = new List<IBuffCondition<TUnit>>();
        foreach (var config in configs)
        {
            if (creators.TryGetValue(config.attribute, out var create))
            {
                made.Add(create(config.compareType, new CompareValue(config.compareFunc, config.value)));
                continue;
            }
            Log.Error(string.Format(kUnknownConditionFormat, typeof(TUnit).Name, config.attribute));
        }
        buff.AddConditions(made);
    }
}
