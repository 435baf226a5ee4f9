/*
 * Turns the id-to-item map into JSON and back while keeping each item's runtime class. Write puts
 * the class name beside the item's fields, and Read uses that name to choose the type those fields
 * are deserialized into. A name given by ItemClasses.NameOf therefore has to be one
 * ItemClasses.Create accepts. One malformed entry fails the whole read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace kolra.userdata.items;

/// <summary>
/// Stores the inventory's items keyed by id, each as <c>{"class": name, "item": fields}</c>, so that every item is
/// read back as the class it was written as (see <see cref="ItemClasses"/>).
/// </summary>
public sealed class ItemMapConverter : JsonConverter<Dictionary<int, Item>>
{
    private const string kClass = "class";
    private const string kItem = "item";

    public override Dictionary<int, Item> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var stored = JsonNode.Parse(ref reader) as JsonObject ?? throw new JsonException("The items are stored as an object keyed by item id.");
        var items = new Dictionary<int, Item>();
        foreach (var (key, entry) in stored)
        {
            // A leading sign is allowed, so "-12" gives id -12, while "1.5" or " 12" throws.
            if (!int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
                || entry?[kClass]?.GetValue<string>() is not { } className || entry[kItem] is not JsonObject fields)
            {
                throw new JsonException($"The stored item {key} has no id, class or fields.");
            }
            // The instance made here only supplies its runtime type; the deserializer builds the
            // item that is kept.
            var type = ItemClasses.Create(className).GetType();
            items[id] = (Item)(fields.Deserialize(type, options) ?? throw new JsonException($"The stored item {key} read back as nothing."));
        }
        return items;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<int, Item> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var (id, item) in value)
        {
            writer.WritePropertyName(id.ToString(CultureInfo.InvariantCulture));
            writer.WriteStartObject();
            writer.WriteString(kClass, ItemClasses.NameOf(item));
            writer.WritePropertyName(kItem);
            // The runtime type is passed because serializing as Item would leave out members that
            // subclasses declare.
            JsonSerializer.Serialize(writer, item, item.GetType(), options);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }
}
