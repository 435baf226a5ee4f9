namespace kolra;

/// <summary>Start-up of the social network layer. This platform has no social network SDK, so nothing is initialised.</summary>
public static class FBManager
{
    public static void Init()
    {
    }
}
