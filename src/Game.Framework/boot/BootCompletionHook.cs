namespace kolra.boot;

/// <summary>Called when a boot completes; the framework hangs nothing on it.</summary>
public static class BootCompletionHook
{
    public static void Create()
    {
    }
}
