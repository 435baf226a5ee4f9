using System.Text.Json.Serialization;
using Engine;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>
/// The set of lucky boxes on offer: one box per prize of its definition, and the prizes revealed so far in the order
/// of opening. Opening a box draws by weight among the prizes not yet revealed; every opening marks the gacha user
/// data dirty.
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

    /// <summary>
    /// The prize for the next box: the only one not yet revealed, or one drawn by weight among those from the world's
    /// random stream. Changes nothing; with every prize revealed there is none to draw and it throws.
    /// </summary>
    public LuckyBoxConfig OpenRandomBox()
    {
        var candidates = Detail!.boxes.FindAll(box => !openedBoxIds.Contains(box.id));
        return candidates.Count switch
        {
            0 => throw new InvalidOperationException("Every prize of the lucky boxes " + id + " is revealed already."),
            1 => candidates[0],
            _ => WeightedDraw.Pick(candidates, box => box.weight, GameRandom.Source),
        };
    }

    public void SetBoxOpened(LuckyBox box, LuckyBoxConfig config)
    {
        openedBoxIds.Add(config.id);
        box.Open(config.id);
        UserGatcha.Ins.dirty = true;
        onBoxOpened?.Invoke(box);
    }
}
