using Engine.Platform;

namespace kolra.util;

/// <summary>Reaches the app's page in the platform store, at <see cref="GlobalConfig.storePageURL"/> followed by the app id.</summary>
public static class AppPlatformUtils
{
    /// <summary>Opens the store page of the app with that id; an absent or empty id means this app.</summary>
    public static void OpenStorePage(string? appId)
    {
        var id = string.IsNullOrEmpty(appId) ? AppInfo.Identifier : appId;
        UrlOpener.Open((GlobalConfig.Ins?.storePageURL ?? GlobalConfig.kDefaultStorePageURL) + Uri.EscapeDataString(id));
    }

    public static void OpenStorePage() => OpenStorePage(null);
}
