namespace kolra.meta.rewards;

/// <summary>The collect handler of chest keys: it plays every waiting chest-key request.</summary>
public sealed class CollectChestKeyHandler : CollectHandler
{
    public CollectChestKeyHandler() => type = CollectType.ChestKey;
}
