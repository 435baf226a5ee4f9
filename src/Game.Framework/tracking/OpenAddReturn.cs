namespace kolra.tracking;

/// <summary>The tracking web service's answer to the app opening: a message and this installation's id.</summary>
public sealed class OpenAddReturn
{
    public string message = string.Empty;
    public string userID = string.Empty;
}
