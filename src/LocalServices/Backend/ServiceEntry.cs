namespace LocalServices.Backend;

/// <summary>One backend service of the server list: its priority (lower first) and its base address.</summary>
public sealed class ServiceEntry
{
    public int Piority { get; set; }

    public string Url { get; set; } = string.Empty;
}
