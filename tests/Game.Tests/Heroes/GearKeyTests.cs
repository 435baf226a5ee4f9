/*
 * Checks the lookups between gear keys and definition ids on the small hero fixture, and the
 * validation that runs when a definition list is first read. The failing cases replace the item
 * asset through Override before they touch All, because the exception comes from that read.
 */
using Engine;
using game.heroes.gear;
using kolra.userdata.items;

namespace Game.Tests.Heroes;

/// <summary>Rune and equipment keys: the maps between keys and definition ids, and the check of delivered keys.</summary>
public sealed class GearKeyTests
{
    [Fact]
    public void Keys_map_to_definition_ids_and_back_and_empty_or_unknown_ones_give_0()
    {
        using var data = new HeroFixture();

        Assert.Equal((11, 12, 13), (Equipment.FindId(1), Equipment.FindId(2), Equipment.FindId(9)));
        Assert.Equal((21, 22), (Rune.FindRuneId(1), Rune.FindRuneId(3)));
        // Zero stands for no gear in both directions: key 0 and the unknown key 200 give id 0, and
        // unknown ids give key 0.
        Assert.Equal((0, 0, 0), (Equipment.FindId(0), Rune.FindRuneId(0), Equipment.FindId(200)));
        Assert.Equal((9, 3), (Equipment.KeyByte(13), Rune.KeyByte(22)));
        Assert.Equal((0, 0), (Equipment.KeyByte(404), Rune.KeyByte(-1)));
        Assert.Equal((EquipmentKind.Combined, EquipmentKind.Base), (EquipmentDetail.Find(13).Kind, EquipmentDetail.Find(11).Kind));
    }

    /// <summary>
    /// 0 and 256 are the nearest values outside the range, which is that of a byte without the 0
    /// kept for an empty slot.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(256)]
    [InlineData(-1)]
    public void A_key_outside_1_to_255_fails_the_loading_of_the_list(int key)
    {
        using var host = new HeadlessHost();
        // The second key, 2, is valid and different, so the error can come from the first key
        // alone.
        Override(key, 2);

        var error = Assert.Throws<InvalidDataException>(() => EquipmentDetail.All);

        Assert.Contains($"key {key}", error.Message);
    }

    [Fact]
    public void A_repeated_key_fails_the_loading_of_the_list_and_names_both_definitions()
    {
        using var host = new HeadlessHost();
        Override(7, 7);

        var error = Assert.Throws<InvalidDataException>(() => RuneDetail.All);

        Assert.Contains("\"A\"", error.Message);
        Assert.Contains("\"B\"", error.Message);
    }

    /// <summary>
    /// Writes one rune pair and one equipment pair with the same two keys, so either list can be
    /// put to the test.
    /// </summary>
    private static void Override(int firstKey, int secondKey) =>
        Resources.Override(ItemAsset.AssetPath, $$"""
            {
              "definitions": [{ "id": 2, "name": "Rune" }, { "id": 3, "name": "Equipment" }],
              "items": [
                { "id": 1, "name": "A", "definitionId": 2, "stats": [{{HeroFixture.Stat(RuneDetail.kKeyStat, firstKey)}}] },
                { "id": 2, "name": "B", "definitionId": 2, "stats": [{{HeroFixture.Stat(RuneDetail.kKeyStat, secondKey)}}] },
                { "id": 3, "name": "A", "definitionId": 3, "stats": [{{HeroFixture.Stat(EquipmentDetail.kKeyStat, firstKey)}}] },
                { "id": 4, "name": "B", "definitionId": 3, "stats": [{{HeroFixture.Stat(EquipmentDetail.kKeyStat, secondKey)}}] }
              ]
            }
            """);
}
