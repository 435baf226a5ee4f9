namespace Wire;

/// <summary>The fixed texts of the game backend's request format: its headers and the fields of an encrypted form.</summary>
public static class BackendWire
{
    public const string VersionHeader = "X-Game-Version";
    public const string PlatformHeader = "X-Game-Platform";
    public const string RequestIdHeader = "X-Request-Id";
    public const string EncryptedDataField = "data";
    public const string EncryptedFlagField = "encrypted";
    public const string EncryptedFlagValue = "1";
}
