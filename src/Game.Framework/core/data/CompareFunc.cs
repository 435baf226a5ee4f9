namespace kolra.data;

/// <summary>How a tested number is compared with a threshold stored in data.</summary>
public enum CompareFunc
{
    None = 0,
    LessThan = 1,
    LessOrEqual = 2,
    Equal = 3,
    GreaterOrEqual = 4,
    Greater = 5,
    NotEqual = 6,
}
