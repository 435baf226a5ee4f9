using System.Text.Json.Serialization;

namespace kolra.data.definitions;

/// <summary>
/// One configured entry of a definition kind, pointing back to its definition by id. The name is copied once from
/// the definition; the entry draws an id of its own.
/// </summary>
public abstract class BaseDetail<T> : BaseData where T : BaseDefinition
{
    public int definitionId;

    protected BaseDetail()
    {
    }

    protected BaseDetail(T definition)
        : base(definition.name)
    {
        definitionId = definition.id;
    }

    /// <summary>The definition of <see cref="definitionId"/>, looked up on every read; null when there is none.</summary>
    [JsonIgnore]
    public T? Definition => GetDefinition(definitionId);

    protected abstract T? GetDefinition(int definitionId);
}
