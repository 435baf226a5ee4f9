using Engine;
using kolra;

namespace game.core;

/// <summary>
/// A small table whose rows ship with the game and may be replaced from remote configuration without a new build.
/// <see cref="Instance"/> starts with the built-in rows; <see cref="Init"/> fills it from the table's remote value
/// (a JSON object with an <c>entries</c> list), so a missing, empty or unreadable value keeps the rows it holds.
/// </summary>
public abstract class RemoteConfigTable<TTable, TRow>
    where TTable : RemoteConfigTable<TTable, TRow>, new()
{
    public List<TRow> entries;

    private readonly string _remoteKey;

    protected RemoteConfigTable(string remoteKey, List<TRow> defaultRows)
    {
        _remoteKey = remoteKey;
        entries = defaultRows;
    }

    /// <summary>The table in use in the current world.</summary>
    public static TTable Instance
    {
        get => World.Require().State<Slot>().table;
        private set => World.Require().State<Slot>().table = value;
    }

    /// <summary>Fills the table in use from its remote value; run once per login, after remote configuration is ready.</summary>
    public static void Init() => Instance = RemoteConfig.Get(Instance._remoteKey, Instance);

    /// <summary>One world's table in use.</summary>
    private sealed class Slot
    {
        public TTable table = new();
    }
}
