/*
 * Pins the class names in the saved item map by passing it through ItemMapConverter in both
 * directions. Reading maps a registered name to its class and falls back to a plain Item; writing
 * must keep producing the names that existing saves contain. Both tests hold a headless host open
 * while they serialize.
 */
using System.Text.Json;
using Engine;
using game.heroes.cards;
using game.heroes.gear;
using kolra.data.json;
using kolra.userdata.items;

namespace Game.Tests.PlayerData;

/// <summary>A saved inventory names each item's class; the names stay those earlier saves were written with.</summary>
public sealed class ItemClassesTests
{
    private static JsonSerializerOptions Options => new(StoredFields.Options) { Converters = { new ItemMapConverter() } };

    [Theory]
    [InlineData("Hero", typeof(Hero))]
    [InlineData("Rune", typeof(Rune))]
    [InlineData("Equipment", typeof(Equipment))]
    [InlineData("kolra.Item", typeof(Item))]
    [InlineData("Item", typeof(Item))]
    [InlineData("System.Diagnostics.Process", typeof(Item))]
    [InlineData("game.heroes.cards.Hero", typeof(Item))]
    public void A_saved_class_name_reads_back_as_its_registered_class_and_any_other_as_a_plain_item(string savedName, Type expected)
    {
        using var host = new HeadlessHost();
        var read = JsonSerializer.Deserialize<Dictionary<int, Item>>($$"""{ "5": { "class": "{{savedName}}", "item": { "amount": 2 } } }""", Options)!;

        Assert.IsType(expected, read[5]);
        Assert.Equal(2, read[5].amount);
    }

    [Fact]
    public void Items_are_saved_under_the_names_of_earlier_saves()
    {
        using var host = new HeadlessHost();
        var saved = JsonSerializer.Serialize(new Dictionary<int, Item> { [1] = new Hero(), [2] = new Rune(), [3] = new Item() }, Options);

        var classes = JsonDocument.Parse(saved).RootElement.EnumerateObject().Select(static entry => entry.Value.GetProperty("class").GetString());
        Assert.Equal(["Hero", "Rune", "kolra.Item"], classes);
    }
}
