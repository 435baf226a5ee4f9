/*
 * Keeps only the set's id; Detail is looked up through GatchaAsset on each read, null without that
 * asset.
 */
using System.Text.Json.Serialization;

namespace kolra;

/// <summary>The set of lucky boxes on offer.</summary>
public sealed class LuckyBoxes
{
    public int boxesId;

    [JsonConstructor]
    public LuckyBoxes()
    {
    }

    public LuckyBoxes(LuckyBoxesDetail detail) => boxesId = detail.id;

    [JsonIgnore]
    public LuckyBoxesDetail? Detail => GatchaAsset.Ins?.FindNineBoxes(boxesId);
}
