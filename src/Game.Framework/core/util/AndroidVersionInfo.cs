using Engine.Platform;

namespace kolra.util;

/// <summary>The app's version code as the installed Android package reports it.</summary>
public static class AndroidVersionInfo
{
    private const string kBridgeClass = "com.kolra.core.AppVersion";
    private const string kVersionCodeMethod = "getVersionCode";

    private static AndroidClass? s_bridge;

    public static int VersionCode => GetVersionCode();

    public static int GetVersionCode() => (s_bridge ??= new AndroidClass(kBridgeClass)).CallStaticInt(kVersionCodeMethod);
}
