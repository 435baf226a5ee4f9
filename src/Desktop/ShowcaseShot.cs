namespace Desktop;

/// <summary>One line of a shots file: the showcase, the frames it plays and where its last frame is written.</summary>
internal sealed record ShowcaseShot(string Showcase, int Frames, string ScreenshotPath)
{
    /// <summary>The name of the showcase's data folder: the screenshot's file name without its extension.</summary>
    public string DataFolderName => Path.GetFileNameWithoutExtension(ScreenshotPath);
}
