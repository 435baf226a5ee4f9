namespace kolra.data.definitions;

/// <summary>The id of an item kind, typed.</summary>
public readonly record struct ItemDefinitionId(int id)
{
    public static implicit operator ItemDefinitionId(int id) => new(id);
}
