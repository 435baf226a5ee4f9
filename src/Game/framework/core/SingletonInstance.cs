namespace kolra;

/// <summary>
/// The one instance of a plain singleton class, made by the class's own factory on first use and forgotten by
/// <see cref="SingletonStatics.ResetAll"/>. Main thread only.
/// </summary>
internal static class SingletonInstance<T> where T : class
{
    private static T? s_instance;

    static SingletonInstance()
    {
        SingletonStatics.Register(static () => s_instance = null);
    }

    public static T Get(Func<T> create) => s_instance ??= create();
}
