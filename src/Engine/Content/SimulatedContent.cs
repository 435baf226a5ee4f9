namespace Engine;

/// <summary>
/// Downloadable content of a given size that arrives at a fixed rate of the world's unscaled time, so frames drive
/// it. The first <see cref="FailuresLeft"/> downloads break off halfway and leave the content missing; once a
/// download has completed, the content is on the device and nothing is missing.
/// </summary>
public sealed class SimulatedContent(long size, double bytesPerSecond, int failures = 0) : IContentSource
{
    private Download? _completing;

    public int FailuresLeft { get; private set; } = failures;

    private bool OnDevice => _completing is { IsDone: true };

    public Task InitializeAsync() => Task.CompletedTask;

    public Task<long> GetDownloadSizeAsync(string key) => Task.FromResult(OnDevice ? 0 : size);

    public ContentDownload DownloadDependencies(string key)
    {
        if (FailuresLeft > 0)
        {
            FailuresLeft--;
            return new Download(size, bytesPerSecond, size / 2);
        }
        var download = new Download(OnDevice ? 0 : size, bytesPerSecond, size);
        _completing ??= download;
        return download;
    }

    /// <summary>A download of <paramref name="total"/> bytes that ends once <paramref name="end"/> bytes have arrived.</summary>
    private sealed class Download(long total, double bytesPerSecond, long end) : ContentDownload
    {
        private readonly double _start = Time.RealtimePrecise;

        public override long TotalBytes => total;

        public override long DownloadedBytes => Math.Min(Arrived, end);

        public override bool IsDone => Arrived >= end;

        public override bool Succeeded => IsDone && end == total;

        private long Arrived => (long)((Time.RealtimePrecise - _start) * bytesPerSecond);
    }
}
