namespace Engine.UI;

public enum InputContentType
{
    Standard,

    /// <summary>Shown as one mask character per character; the text itself never reaches a label.</summary>
    Password,

    /// <summary>Digits only, with a leading minus sign allowed.</summary>
    IntegerNumber,
}
