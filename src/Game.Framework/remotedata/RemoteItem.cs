using System.Text.Json.Serialization;

namespace kolra.remotedata;

/// <summary>One owned item with its stats as integers.</summary>
public sealed class RemoteItem
{
    public int Id { get; set; }

    public int DetailId { get; set; }

    public long Amount { get; set; }

    public bool Locked { get; set; }

    [JsonConverter(typeof(IntMapConverter))]
    public Dictionary<int, int> Stats { get; set; } = new();
}

/// <summary>The keys held for one chest.</summary>
public sealed class RemoteChestKey
{
    public int ChestId { get; set; }

    public int Amount { get; set; }
}
