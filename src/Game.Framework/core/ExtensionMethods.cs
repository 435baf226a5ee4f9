using Engine.Platform;

namespace kolra;

/// <summary>Makes web requests awaitable: <c>await request;</c> sends it and resumes on the main thread once it is done.</summary>
public static class ExtensionMethods
{
    public static WebRequestAwaiter GetAwaiter(this WebRequest request) => new(request.SendAsync());
}
