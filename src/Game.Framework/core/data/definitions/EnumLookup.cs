namespace kolra.data.definitions;

/// <summary>Finds enum definitions of the game definition asset by id for the enum property kinds.</summary>
internal static class EnumLookup
{
    /// <summary>The cached definition, or the first of that id in the game definition asset (not cached when missing).</summary>
    public static EnumDefinition? Resolve(ref EnumDefinition? cache, int definitionId)
    {
        cache ??= GameDefinitionAsset.Ins?.FindEnum(definitionId);
        return cache;
    }
}
