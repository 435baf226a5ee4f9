namespace LocalServices.Backend;

/// <summary>The fixed texts of the game's backend request format, as the stand-in reads them.</summary>
internal static class BackendWire
{
    public const string VersionHeader = "X-Game-Version";
    public const string PlatformHeader = "X-Game-Platform";
    public const string RequestIdHeader = "X-Request-Id";
    public const string EncryptedDataField = "data";
    public const string EncryptedFlagField = "encrypted";
    public const string EncryptedFlagValue = "1";
}
