namespace Engine;

public enum LoopType
{
    /// <summary>Each loop starts again from the start.</summary>
    Restart,

    /// <summary>Every other loop plays backwards.</summary>
    Yoyo,
}
