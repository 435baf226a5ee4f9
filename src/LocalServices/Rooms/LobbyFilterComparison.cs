namespace LocalServices.Rooms;

/// <summary>The comparisons of a lobby filter and the property values they compare as numbers.</summary>
internal static class LobbyFilterComparison
{
    public static bool IsOperator(string token) => token is "=" or "<>" or "!=" or "<" or "<=" or ">" or ">=";

    /// <summary>Whether the comparison holds for the sign of actual compared with expected.</summary>
    public static bool Holds(string op, int sign) => op switch
    {
        "=" => sign == 0,
        "<>" or "!=" => sign != 0,
        "<" => sign < 0,
        "<=" => sign <= 0,
        ">" => sign > 0,
        ">=" => sign >= 0,
        _ => false,
    };

    public static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case int whole: number = whole; return true;
            case long wide: number = wide; return true;
            case short half: number = half; return true;
            case byte small: number = small; return true;
            case float single: number = single; return true;
            case double dual: number = dual; return true;
            default: number = 0; return false;
        }
    }
}
