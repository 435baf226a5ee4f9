namespace kolra;

/// <summary>Start-up of push notifications. This platform has no notification service, so nothing is scheduled.</summary>
public static class PushNotification
{
    public static void Init()
    {
    }
}
