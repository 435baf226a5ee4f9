using System.Text.Json.Serialization;
using kolra.userdata.items;

namespace game.heroes.gear;

/// <summary>A rune the player owns: an item of the rune kind; the key maps between rune keys and definition ids.</summary>
public sealed class Rune : Item
{
    private RuneDetail? _detail;

    /// <summary>The definition, found on first use and then kept.</summary>
    [JsonIgnore]
    public new RuneDetail Detail => _detail ??= RuneDetail.Find(detailId);

    public string Name => Detail.Name;

    public RuneConfig? Config => Detail.Config;

    public int Key => Detail.Key;

    /// <summary>The id of the first rune definition with that key; 0 when none has it.</summary>
    public static int FindRuneId(int key) => RuneDetail.FindByKey(key).id;

    /// <summary>The key of the rune definition with that id in its low 8 bits; 0 for an id no definition carries.</summary>
    public static byte KeyByte(int id) => (byte)RuneDetail.Find(id).Key;
}
