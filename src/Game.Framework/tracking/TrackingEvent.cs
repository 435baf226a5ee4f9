using System.Globalization;
using Engine;

namespace kolra.tracking;

/// <summary>
/// One analytics event: its name with the name's stable hash, under which routes and vendors look it up, and either
/// a single value or its parameters in the order they were set.
/// </summary>
public class TrackingEvent
{
    private const string kDebugFormat = "{0} [{1}]";
    private const string kPairFormat = "{0}={1}";

    protected TrackingEvent(string name, EventType type, OrderedDictionary<string, object?> contents)
    {
        Name = name;
        NameCode = StableHash.OfSigned(name);
        Type = type;
        this.contents = contents;
    }

    public string Name { get; }

    public int NameCode { get; }

    public EventType Type { get; }

    /// <summary>
    /// A single number carried in place of parameters; none unless made by <see cref="Create(string, int)"/>.
    /// </summary>
    public int? value;

    public readonly OrderedDictionary<string, object?> contents;

    public static TrackingEvent Create(string name) => new(name, EventType.Normal, new(StringComparer.Ordinal));

    public static TrackingEvent Create(string name, int value)
    {
        var created = Create(name);
        created.value = value;
        return created;
    }

    public static TrackingEvent Create(string name, params object?[] pairs) =>
        new(name, EventType.Normal, TrackingHelper.ParseParameters(pairs));

    /// <summary>An event whose parameters are the given map itself, not a copy.</summary>
    public static TrackingEvent Create(string name, OrderedDictionary<string, object?> map) => new(name, EventType.Normal, map);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, kDebugFormat, Name,
        string.Join(", ", contents.Select(static pair => string.Format(CultureInfo.InvariantCulture, kPairFormat, pair.Key, pair.Value))));
}
