namespace kolra.web;

/// <summary>One answer item of the server-time service.</summary>
public sealed class RequestResponse
{
    public int id;
    public double seconds;
}
