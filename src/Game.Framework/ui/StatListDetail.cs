using kolra.data.definitions;
using kolra.userdata.stats;

namespace kolra.ui;

/// <summary>The values of one stat list of a configured entry.</summary>
public class StatListDetail
{
    public string name = BaseData.kDefaultText;
    public List<StatValue> values = new();

    /// <summary>A record with the same name and its own copy of the values.</summary>
    public StatListDetail Clone() => new() { name = name, values = new List<StatValue>(values) };
}
