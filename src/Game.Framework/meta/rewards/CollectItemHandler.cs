using kolra.data.definitions;

namespace kolra.meta.rewards;

/// <summary>The collect handler of one item kind: it plays the waiting requests of <see cref="itemType"/> only.</summary>
public sealed class CollectItemHandler : CollectHandler
{
    public ItemDefinitionId itemType;

    public CollectItemHandler() => type = CollectType.Item;

    public override void PlayAnim()
    {
        if (CollectingManager.Ins.FindItems(itemType, true) is { Count: > 0 } taken)
        {
            DoPlay(taken);
        }
    }
}
