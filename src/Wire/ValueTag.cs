namespace Wire;

/// <summary>The one-byte tag before each value of the wire format.</summary>
public enum ValueTag : byte
{
    Null = 0,
    Bool = 1,
    Byte = 2,
    Short = 3,
    Int = 4,
    Long = 5,
    Float = 6,
    Double = 7,
    String = 8,
    Bytes = 9,
    IntArray = 10,
    Array = 11,
    Custom = 12,
    Table = 13,
}
