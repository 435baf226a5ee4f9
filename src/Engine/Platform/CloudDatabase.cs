namespace Engine.Platform;

/// <summary>The cloud backend's realtime database: JSON values at slash-separated node paths.</summary>
public sealed class CloudDatabase
{
    private readonly List<DatabaseReference> _watched = [];

    internal CloudDatabase()
    {
    }

    /// <summary>Delay before a broken value stream is opened again.</summary>
    public TimeSpan ReconnectDelay { get; set; } = TimeSpan.FromSeconds(2);

    public DatabaseReference GetReference(string path) => new(this, path);

    internal void Watching(DatabaseReference reference, bool watching)
    {
        lock (_watched)
        {
            if (watching)
            {
                _watched.Add(reference);
            }
            else
            {
                _watched.Remove(reference);
            }
        }
    }

    internal void StopAll()
    {
        DatabaseReference[] watched;
        lock (_watched)
        {
            watched = [.. _watched];
        }
        foreach (var reference in watched)
        {
            reference.StopWatching();
        }
    }
}
