using System.Security.Cryptography;
using System.Text;

namespace Engine.Platform;

/// <summary>Facts about the device the game runs on.</summary>
public static class DeviceInfo
{
    private static string? _uniqueIdentifier;

    /// <summary>
    /// A stable identifier of this device: derived from the machine and the user account unless a host sets its own
    /// (several clients on one machine each set one).
    /// </summary>
    public static string UniqueIdentifier
    {
        get => _uniqueIdentifier ??= Derive();
        set => _uniqueIdentifier = value;
    }

    private static string Derive() =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{Environment.MachineName}/{Environment.UserName}")))[..32].ToLowerInvariant();
}
