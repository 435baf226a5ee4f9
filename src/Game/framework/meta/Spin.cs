using System.Text.Json.Serialization;

namespace kolra;

/// <summary>The spin wheel on offer: which wheel, and whether the player has a free spin.</summary>
public sealed class Spin
{
    public int spinId;
    public bool freeSpin;

    [JsonConstructor]
    public Spin()
    {
    }

    /// <summary>A new offer of the wheel, with a free spin when the wheel gives one each day.</summary>
    public Spin(SpinDetail detail)
    {
        spinId = detail.id;
        freeSpin = detail.freePerDay;
    }

    [JsonIgnore]
    public SpinDetail? Detail => GatchaAsset.Ins?.FindSpin(spinId);
}
