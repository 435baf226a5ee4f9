namespace kolra.data;

/// <summary>The kind of a declared property.</summary>
public enum PropertyType
{
    Stat = 0,
    Attribute = 1,
    Reference = 2,
    Enum = 3,
    AssetReference = 4,
}
