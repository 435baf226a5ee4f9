using System.Text.Json.Serialization;
using kolra.ui;

namespace kolra.data.definitions;

/// <summary>
/// A definition of an object kind that declares the properties every entry of the kind carries, in five typed
/// lists (the stored form) and one list of wrappers for the authoring tools. The wrappers are rebuilt after every
/// load; before a save the typed lists are rebuilt from the wrappers, so code that changes the typed lists must call
/// <see cref="DoDeserialize"/> before the next save.
/// </summary>
public class BaseObjectDefinition : BaseDefinition, IJsonOnSerializing, IJsonOnDeserialized
{
    public List<StatDefinition> stats = new();
    public List<AttributeDefinition> attributes = new();
    public List<AssetReferenceDefinition> assetRefs = new();
    public List<ReferenceDefinition> refs = new();
    public List<EnumPropertyDefinition> enums = new();

    [JsonIgnore]
    public List<PropertyDefinition> propertyDefinitions = new();

    [JsonConstructor]
    public BaseObjectDefinition()
    {
    }

    public BaseObjectDefinition(string name)
        : base(name)
    {
    }

    public StatDefinition? FindStat(int id) => stats.Find(stat => stat.id == id);

    public StatDefinition? FindStat(string name) => stats.Find(stat => stat.name == name);

    public AttributeDefinition? FindAttribute(int id) => attributes.Find(attribute => attribute.id == id);

    public AttributeDefinition? FindAttribute(string name) => attributes.Find(attribute => attribute.name == name);

    public ReferenceDefinition? FindRef(int id) => refs.Find(reference => reference.id == id);

    public ReferenceDefinition? FindRef(string name) => refs.Find(reference => reference.name == name);

    public EnumPropertyDefinition? FindEnum(int id) => enums.Find(property => property.id == id);

    public EnumPropertyDefinition? FindEnum(string name) => enums.Find(property => property.name == name);

    /// <summary>Rebuilds the wrapper list from the typed lists now.</summary>
    public void DoDeserialize() => OnAfterDeserialize();

    /// <summary>Before a save: the typed lists become the wrappers' definitions, kind by kind, in wrapper order.</summary>
    public virtual void OnBeforeSerialize()
    {
        stats.Clear();
        attributes.Clear();
        refs.Clear();
        enums.Clear();
        assetRefs.Clear();
        foreach (var property in propertyDefinitions)
        {
            switch (property.type)
            {
                case PropertyType.Stat:
                    stats.Add(property.statDefinition);
                    break;
                case PropertyType.Attribute:
                    attributes.Add(property.attributeDefinition);
                    break;
                case PropertyType.Reference:
                    refs.Add(property.referenceDefinition);
                    break;
                case PropertyType.Enum:
                    enums.Add(property.enumPropertyDefinition);
                    break;
                case PropertyType.AssetReference:
                    assetRefs.Add(property.assetReferenceDefinition);
                    break;
            }
        }
    }

    /// <summary>After a load: one wrapper per property, stats, attributes, references, asset references, enums.</summary>
    public virtual void OnAfterDeserialize()
    {
        propertyDefinitions ??= new List<PropertyDefinition>();
        propertyDefinitions.Clear();
        propertyDefinitions.AddRange(stats.Select(stat => new PropertyDefinition(stat)));
        propertyDefinitions.AddRange(attributes.Select(attribute => new PropertyDefinition(attribute)));
        propertyDefinitions.AddRange(refs.Select(reference => new PropertyDefinition(reference)));
        propertyDefinitions.AddRange(assetRefs.Select(assetRef => new PropertyDefinition(assetRef)));
        propertyDefinitions.AddRange(enums.Select(property => new PropertyDefinition(property)));
    }

    void IJsonOnSerializing.OnSerializing() => OnBeforeSerialize();

    void IJsonOnDeserialized.OnDeserialized() => OnAfterDeserialize();
}
