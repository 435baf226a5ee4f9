namespace Engine.Platform;

/// <summary>
/// Opens an address outside the game (a store page, a web page). A host that can open one sets <see cref="Handler"/>
/// for its world; without one the request is logged and nothing opens.
/// </summary>
public static class UrlOpener
{
    public static Action<string>? Handler
    {
        get => World.Current?.State<Opener>().handler;
        set => World.CurrentState<Opener>().handler = value;
    }

    public static void Open(string url)
    {
        if (Handler is not { } handler)
        {
            Log.Info($"No URL opener on this platform; not opening {url}");
            return;
        }
        handler(url);
    }

    private sealed class Opener
    {
        public Action<string>? handler;
    }
}
