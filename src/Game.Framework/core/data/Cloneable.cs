using kolra.data.json;

namespace kolra.data;

/// <summary>A stored record that is copied whole: nested records and lists are new, engine assets are shared.</summary>
public class Cloneable
{
    /// <summary>A copy of every stored field, of this object's own class; unlike a record copy, the id is kept.</summary>
    public virtual Cloneable Clone() => StoredFields.Copy(this);
}
