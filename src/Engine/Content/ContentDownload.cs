namespace Engine;

/// <summary>One running download of content: its progress in bytes and how it ended. Its owner releases it when done with it.</summary>
public abstract class ContentDownload
{
    public abstract long TotalBytes { get; }

    public abstract long DownloadedBytes { get; }

    public abstract bool IsDone { get; }

    /// <summary>The download ended with all its bytes on the device.</summary>
    public abstract bool Succeeded { get; }

    /// <summary>The completed fraction, 0 to 1; a download of nothing is complete once done.</summary>
    public float PercentComplete => TotalBytes > 0 ? (float)Math.Clamp(DownloadedBytes / (double)TotalBytes, 0, 1) : IsDone ? 1 : 0;

    public bool Released { get; private set; }

    public void Release() => Released = true;
}
