namespace kolra;

/// <summary>Start-up of the in-app purchase layer. This platform has no store connection, so no store is opened.</summary>
public static class IAPManager
{
    public static void Init()
    {
    }
}
