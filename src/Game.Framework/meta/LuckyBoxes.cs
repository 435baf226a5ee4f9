using System.Text.Json.Serialization;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>
/// The set of lucky boxes on offer: one box per prize of its definition, and the prizes revealed so far in the order
/// of opening; every opening marks the gacha user data dirty.
/// </summary>
public sealed class LuckyBoxes
{
    public int id;
    public List<LuckyBox> boxes = new();
    public List<int> openedBoxIds = new();

    [JsonIgnore]
    private LuckyBoxesDetail? _detail;

    /// <summary>Told of each box opened; not saved.</summary>
    [JsonIgnore]
    public Action<LuckyBox>? onBoxOpened;

    [JsonConstructor]
    public LuckyBoxes()
    {
    }

    /// <summary>A new set: one closed box per prize of the definition.</summary>
    public LuckyBoxes(LuckyBoxesDetail detail)
    {
        id = detail.id;
        boxes = detail.boxes.Select(_ => new LuckyBox()).ToList();
    }

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public List<LuckyBox> Boxes => boxes;

    /// <summary>The set's definition, looked up in the gacha asset until it is found and then kept.</summary>
    [JsonIgnore]
    public LuckyBoxesDetail? Detail => _detail ??= GatchaAsset.Ins?.FindNineBoxes(id);

    public void SetBoxOpened(LuckyBox box, LuckyBoxConfig config)
    {
        openedBoxIds.Add(config.id);
        box.Open(config.id);
        UserGatcha.Ins.dirty = true;
        onBoxOpened?.Invoke(box);
    }
}
