namespace Backend.Contract.Records;

/// <summary>What the client's integrity check reports with the end of a match.</summary>
public enum CheatState
{
    /// <summary>The check found nothing.</summary>
    None = 0,

    /// <summary>The check found the match's state changed behind the game's back.</summary>
    Detected = 1,
}
