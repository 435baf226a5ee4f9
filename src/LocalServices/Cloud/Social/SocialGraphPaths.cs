namespace LocalServices.Cloud.Social;

/// <summary>Where the social graph stand-in answers, relative to the cloud stand-in's address.</summary>
public static class SocialGraphPaths
{
    public const string Me = "graph/me";
    public const string Friends = "graph/me/friends";

    /// <summary>The drawn picture of an identity.</summary>
    public static string Picture(string id) => $"graph/{id}/picture";
}
