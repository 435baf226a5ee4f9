namespace kolra;

/// <summary>Framework settings.</summary>
public static class GlobalConfig
{
    /// <summary>When on, the web clients log their requests, responses and form pairs (secrets masked).</summary>
    public static bool LogRestApi { get; set; }
}
