namespace kolra.data;

/// <summary>The kind of value an attribute holds.</summary>
public enum AttributeType
{
    String = 0,
    Sprite = 1,
    Template = 2,
}
