using System.Text.Json.Serialization;
using kolra.userdata.items;

namespace kolra.meta;

/// <summary>One of the lucky boxes: closed (id -1) or opened on the prize whose id it holds.</summary>
public sealed class LuckyBox
{
    public const int kClosedId = -1;

    public int id = kClosedId;

    [JsonIgnore]
    private LuckyBoxConfig? _config;

    [JsonIgnore]
    public int Id => id;

    [JsonIgnore]
    public bool Opened => id != kClosedId;

    /// <summary>
    /// The prize revealed in the box, looked up among the prizes of the player's lucky boxes and then kept; none
    /// while the box is closed or its prize is no longer in the definition.
    /// </summary>
    [JsonIgnore]
    public LuckyBoxConfig? Config => _config ??= UserGatcha.Ins.LuckyBoxes?.Detail?.boxes.Find(box => box.id == id);

    public void Open(int id) => this.id = id;
}
