using Engine;
using kolra.data.json;

namespace kolra.data.definitions;

/// <summary>
/// A stored record with an identity: an id drawn at random when the record is made with a name, and the name that
/// look-ups by name use. Records test as true when present.
/// </summary>
public class BaseData
{
    /// <summary>The text that stands for an unset name or label.</summary>
    public const string kDefaultText = "Undefined";

    public int id;
    public string name = kDefaultText;

    protected BaseData()
    {
    }

    public BaseData(string name)
    {
        id = NewId();
        this.name = name;
    }

    /// <summary>A random id in [0, 2147483647), from the game's random source; never tested for uniqueness.</summary>
    public static int NewId() => GameRandom.Range(0, int.MaxValue);

    public override string ToString() => name;

    /// <summary>A copy of every stored field, of this record's own class, with a new id.</summary>
    public virtual BaseData Clone()
    {
        var copy = StoredFields.Copy(this);
        copy.id = NewId();
        return copy;
    }

    public static implicit operator bool(BaseData? data) => data is not null;
}
