namespace Engine;

/// <summary>The delivery of the game's downloadable content: what of a content key is still missing on the device, and its download.</summary>
public interface IContentSource
{
    Task InitializeAsync();

    /// <summary>The bytes of the content under the key that are not on the device yet.</summary>
    Task<long> GetDownloadSizeAsync(string key);

    /// <summary>Starts downloading what the content under the key still misses.</summary>
    ContentDownload DownloadDependencies(string key);
}
