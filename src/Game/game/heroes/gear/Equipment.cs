using System.Text.Json.Serialization;
using kolra.userdata.items;

namespace game.heroes.gear;

/// <summary>An equipment piece the player owns: an item of the equipment kind; the key maps between equipment keys and definition ids.</summary>
public sealed class Equipment : Item
{
    private EquipmentDetail? _detail;

    /// <summary>The definition, found on first use and then kept.</summary>
    [JsonIgnore]
    public new EquipmentDetail Detail => _detail ??= EquipmentDetail.Find(detailId);

    public string Name => Detail.Name;

    public EquipmentConfig? Config => Detail.Config;

    public int Key => Detail.Key;

    public EquipmentKind Kind => Detail.Kind;

    /// <summary>The id of the first equipment definition with that key; 0 when none has it.</summary>
    public static int FindId(int key) => EquipmentDetail.FindByKey(key).id;

    /// <summary>The key of the equipment definition with that id in its low 8 bits; 0 for an id no definition carries.</summary>
    public static byte KeyByte(int id) => (byte)EquipmentDetail.Find(id).Key;
}
