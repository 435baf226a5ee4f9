using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>
/// The device's report of network reachability: whether any of the host's network interfaces is up (the loopback one
/// too, which reaches the local services). A world may be given another report in place of the host's.
/// </summary>
public static class NetworkReachability
{
    /// <summary>Whether the device reports any network.</summary>
    public static bool InternetReachable => (World.Current?.State<Holder>().report ?? HostReport)();

    /// <summary>The current world's report; null gives the host's network interfaces back.</summary>
    public static Func<bool>? Report
    {
        get => World.Current?.State<Holder>().report;
        set => World.CurrentState<Holder>().report = value;
    }

    private static bool HostReport()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(static card =>
                card.OperationalStatus == OperationalStatus.Up || card.NetworkInterfaceType == NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException failure)
        {
            Log.Warning($"The network interfaces could not be read: {failure.Message}");
            return false;
        }
    }

    private sealed class Holder
    {
        public Func<bool>? report;
    }
}
