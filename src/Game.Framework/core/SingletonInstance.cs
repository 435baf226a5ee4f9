using Engine;

namespace kolra;

/// <summary>
/// The one instance of a plain singleton class in the current world, made by the class's own factory on first use
/// there; a new world (a new host) starts without one. Main thread only.
/// </summary>
internal static class SingletonInstance<T> where T : class
{
    public static T Get(Func<T> create) => Get(create, static _ => { });

    /// <summary>The instance; a new one is stored before <paramref name="init"/> runs, so the hook may reach it again.</summary>
    public static T Get(Func<T> create, Action<T> init)
    {
        var slot = World.Require().State<Slot>();
        if (slot.instance is null)
        {
            slot.instance = create();
            init(slot.instance);
        }
        return slot.instance;
    }

    /// <summary>One world's instance.</summary>
    private sealed class Slot
    {
        public T? instance;
    }
}
