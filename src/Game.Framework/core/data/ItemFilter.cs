using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.userdata.items;

namespace kolra.data;

/// <summary>
/// A filter authored with an item kind or a random table: stat filters by stat name and enum filters by id, each kept
/// in its list and in a look-up map that is rebuilt from the lists after loading (a later entry with the same key wins).
/// Nothing at run time evaluates it.
/// </summary>
public class ItemFilter : IJsonOnDeserialized
{
    public const string kDefaultSearchName = "*";

    public List<StatFilter> statFilters = new();
    public List<EnumFilter> enumFilters = new();
    public string searchName = kDefaultSearchName;
    public int itemDefininitionId = -1;
    public bool show;
    [JsonIgnore]
    public List<ItemDetail> filteredItems = new();

    [JsonIgnore]
    private Dictionary<string, StatFilter> statFilterMap = new(StringComparer.Ordinal);

    [JsonIgnore]
    private Dictionary<int, EnumFilter> enumFilterMap = new();

    [JsonConstructor]
    public ItemFilter()
    {
    }

    public ItemFilter(int itemDefinitionId) => itemDefininitionId = itemDefinitionId;

    [JsonIgnore]
    public List<StatFilter> StatFilters => new(statFilters);

    [JsonIgnore]
    public List<EnumFilter> EnumFilters => new(enumFilters);

    public void AddStatFilter(StatFilter filter)
    {
        statFilters.Add(filter);
        statFilterMap[filter.name] = filter;
    }

    public void RemoveStatFilter(string name)
    {
        if (statFilterMap.Remove(name, out var filter))
        {
            statFilters.Remove(filter);
        }
    }

    public bool TryGetStatFilter(string name, out StatFilter? filter) => statFilterMap.TryGetValue(name, out filter);

    public StatFilter? GetStatFilter(string name) => statFilterMap.GetValueOrDefault(name);

    public void AddEnumFilter(EnumFilter filter)
    {
        enumFilters.Add(filter);
        enumFilterMap[filter.id] = filter;
    }

    public void RemoveEnumFilter(int id)
    {
        if (enumFilterMap.Remove(id, out var filter))
        {
            enumFilters.Remove(filter);
        }
    }

    public bool TryGetEnumFilter(int id, out EnumFilter? filter) => enumFilterMap.TryGetValue(id, out filter);

    public EnumFilter? GetEnumFilter(int id) => enumFilterMap.GetValueOrDefault(id);

    void IJsonOnDeserialized.OnDeserialized()
    {
        statFilterMap = new Dictionary<string, StatFilter>(StringComparer.Ordinal);
        foreach (var filter in statFilters)
        {
            statFilterMap[filter.name] = filter;
        }
        enumFilterMap = new Dictionary<int, EnumFilter>();
        foreach (var filter in enumFilters)
        {
            enumFilterMap[filter.id] = filter;
        }
    }
}
