namespace kolra.data;

/// <summary>How an enum condition of a filter combines with the others.</summary>
public enum MatchType
{
    Or = 0,
    Must = 1,
}
