namespace Engine.Platform;

/// <summary>
/// Opens an address outside the game (a store page, a web page). A host that can open one sets <see cref="Handler"/>;
/// without one the request is logged and nothing opens.
/// </summary>
public static class UrlOpener
{
    public static Action<string>? Handler { get; set; }

    public static void Open(string url)
    {
        if (Handler is null)
        {
            Log.Info($"No URL opener on this platform; not opening {url}");
            return;
        }
        Handler(url);
    }
}
