using Engine;

namespace kolra;

/// <summary>One shop of the player, with its refresh setting and the time of its next refresh.</summary>
public sealed class Shop
{
    public string name = string.Empty;
    public bool refreshEnabled;
    public DateTimeOffset refreshTime;
    public bool refreshing;

    public bool RefreshEnabled => refreshEnabled;

    /// <summary>Refresh enabled, its time come and no refresh running.</summary>
    public bool CanRefresh => refreshEnabled && refreshTime <= Time.UtcNow && !refreshing;

    /// <summary>The refresh of the shop; this class keeps no stock to refresh, so it completes at once and changes nothing.</summary>
    public Task DoRefreshAsync(bool forced)
    {
        return Task.CompletedTask;
    }
}
