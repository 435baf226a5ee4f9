/*
 * Plain data tied to an enum property by copied ids, not by an object reference.
 */
namespace kolra.data.definitions;

/// <summary>One enum condition of an item filter.</summary>
public class EnumFilter
{
    public int id;
    public int definitionId;
    /// <summary>
    /// Null after either constructor, until assigned.
    /// </summary>
    public string? value;
    public MatchType matchType = MatchType.Or;

    public EnumFilter()
    {
    }

    public EnumFilter(EnumPropertyDefinition @enum)
    {
        id = @enum.id;
        definitionId = @enum.definitionId;
    }
}
