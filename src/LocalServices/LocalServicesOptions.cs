using LocalServices.Backend;
using LocalServices.Cloud;
using LocalServices.GameScores;
using LocalServices.Leaderboards;
using LocalServices.Platform;
using LocalServices.Rooms;
using LocalServices.Storage;
using LocalServices.Store;

namespace LocalServices;

public sealed class LocalServicesOptions
{
    /// <summary>The address every service listens on.</summary>
    public string Address { get; set; } = "127.0.0.1";

    /// <summary>The SQLite file holding the services' state; none keeps the state in memory for this run only.</summary>
    public string? DatabasePath { get; set; }

    /// <summary>The storage provider: the SQLite file of <see cref="DatabasePath"/> unless PostgreSQL is chosen.</summary>
    public StorageOptions Storage { get; set; } = new();

    /// <summary>Whether the services write their warnings to the console.</summary>
    public bool LogToConsole { get; set; }

    /// <summary>The services' clock: token lifetimes and time stamps follow it, days in its local time zone.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public BackendOptions Backend { get; set; } = new();

    /// <summary>The filters run around every backend call, in order; the services add none of their own.</summary>
    public List<IBackendCallFilter> BackendFilters { get; } = [];

    public CloudOptions Cloud { get; set; } = new();

    public RoomServerOptions Rooms { get; set; } = new();

    public StoreOptions Store { get; set; } = new();

    /// <summary>The leaderboard web service; the game-score service shares its port.</summary>
    public LeaderboardOptions Leaderboards { get; set; } = new();

    public GameScoreOptions GameScores { get; set; } = new();

    public PlatformOptions Platform { get; set; } = new();
}
