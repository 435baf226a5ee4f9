namespace Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    /// <summary>The content moves freely past its ends.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an end and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
