using Engine;
using kolra.data.definitions;

namespace game.boot;

/// <summary>The game's version record: its build number and the version of its data.</summary>
public sealed class VersionControl : BaseScriptableObject
{
    public int buildVersion;
    public int dataVersion;

    /// <summary>Raised when the version has been loaded; the screens that show it listen.</summary>
    public static event Action OnVersionUpdated
    {
        add => Listeners.Current.onVersionUpdated += value;
        remove => Listeners.Current.onVersionUpdated = (Listeners.Current.onVersionUpdated - value)!;
    }

    public static void NotifyVersionUpdated() => Listeners.Current.onVersionUpdated();

    /// <summary>One world's listeners of the version.</summary>
    private sealed class Listeners
    {
        public static Listeners Current => World.Require().State<Listeners>();

        public Action onVersionUpdated = static () => { };
    }
}
