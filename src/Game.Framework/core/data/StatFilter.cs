using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.ui;
using kolra.userdata.stats;

namespace kolra.data;

/// <summary>
/// A named filter on a stat value. Orderings compare the two numbers (integers as integers, a float with the
/// float it holds); <see cref="CompareFunc.Equal"/> and <see cref="CompareFunc.NotEqual"/> use the stat values'
/// own equality, under which an integer stat never equals a float threshold.
/// </summary>
public sealed class StatFilter
{
    public string name = BaseData.kDefaultText;
    public CompareFunc type = CompareFunc.None;
    public StatValue value;

    [JsonConstructor]
    public StatFilter()
    {
    }

    public StatFilter(string name) => this.name = name;

    public bool Satify(StatDetail stat) => type switch
    {
        CompareFunc.LessThan => Number(stat.value) < Number(value),
        CompareFunc.LessOrEqual => Number(stat.value) <= Number(value),
        CompareFunc.Equal => stat.value == value,
        CompareFunc.GreaterOrEqual => Number(stat.value) >= Number(value),
        CompareFunc.Greater => Number(stat.value) > Number(value),
        CompareFunc.NotEqual => stat.value != value,
        _ => true,
    };

    private static double Number(StatValue stat) => stat.Type == StatValueType.Float ? stat.m_FloatValue : stat.m_IntValue;
}
