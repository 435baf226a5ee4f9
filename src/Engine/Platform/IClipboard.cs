namespace Engine.Platform;

/// <summary>A place to put text for pasting elsewhere and to read pasted text from.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
