using System.Globalization;
using Engine.Platform;

namespace kolra;

/// <summary>Reaches the app's page in the platform store.</summary>
public static class AppPlatformUtils
{
    public const string kStoreLinkFormat = "market://details?id={0}";

    /// <summary>Opens the store page of the app with that id; an absent or empty id means this app.</summary>
    public static void OpenStorePage(string? appId)
    {
        var id = string.IsNullOrEmpty(appId) ? AppInfo.Identifier : appId;
        UrlOpener.Open(string.Format(CultureInfo.InvariantCulture, kStoreLinkFormat, id));
    }

    public static void OpenStorePage() => OpenStorePage(null);
}
