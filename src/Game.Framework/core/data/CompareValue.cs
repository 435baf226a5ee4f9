namespace kolra.data;

/// <summary>
/// A comparison function with its stored value. <see cref="CompareFunc.None"/>, <see cref="CompareFunc.NotEqual"/> and
/// any unknown function always match.
/// </summary>
public readonly record struct CompareValue(CompareFunc func, float value)
{
    /// <summary>The number on the left, the stored value on the right.</summary>
    public bool Matches(float x) => Compare(x, value);

    /// <summary>The stored value on the left, the number on the right.</summary>
    public bool ValueMatches(float x) => Compare(value, x);

    public bool Compare(float a, float b) => func switch
    {
        CompareFunc.LessThan => a < b,
        CompareFunc.LessOrEqual => a <= b,
        CompareFunc.Equal => a == b,
        CompareFunc.GreaterOrEqual => a >= b,
        CompareFunc.Greater => a > b,
        _ => true,
    };

    public string OperatorText => func switch
    {
        CompareFunc.LessThan => "<",
        CompareFunc.LessOrEqual => "<=",
        CompareFunc.GreaterOrEqual => ">=",
        CompareFunc.Greater => ">",
        CompareFunc.NotEqual => "!=",
        _ => "=",
    };
}
