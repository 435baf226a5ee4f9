namespace Engine;

/// <summary>Content delivered with the game: nothing is missing, so there is nothing to download.</summary>
public sealed class ShippedContent : IContentSource
{
    public Task InitializeAsync() => Task.CompletedTask;

    public Task<long> GetDownloadSizeAsync(string key) => Task.FromResult(0L);

    public ContentDownload DownloadDependencies(string key) => new Finished();

    private sealed class Finished : ContentDownload
    {
        public override long TotalBytes => 0;

        public override long DownloadedBytes => 0;

        public override bool IsDone => true;

        public override bool Succeeded => true;
    }
}
