using kolra.data.definitions;

namespace kolra.data;

/// <summary>The id of a <see cref="LocationDefinition"/>, as screen elements that mark a location store it.</summary>
public struct LocationId
{
    public int id;

    public LocationId(int id)
    {
        this.id = id;
    }
}
