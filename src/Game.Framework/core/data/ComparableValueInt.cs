namespace kolra.data;

/// <summary>A threshold on one number (a stat or a currency balance, named by <see cref="contentId"/>) with its comparison.</summary>
public class ComparableValueInt
{
    public int contentId = -1;
    public CompareFunc compareType = CompareFunc.Equal;
    public int value;

    /// <summary>The tested number against <see cref="value"/>; <see cref="CompareFunc.None"/> and unknown kinds accept.</summary>
    public bool Compare(int statvalue) => compareType switch
    {
        CompareFunc.LessThan => statvalue < value,
        CompareFunc.LessOrEqual => statvalue <= value,
        CompareFunc.Equal => statvalue == value,
        CompareFunc.GreaterOrEqual => statvalue >= value,
        CompareFunc.Greater => statvalue > value,
        CompareFunc.NotEqual => statvalue != value,
        _ => true,
    };
}
