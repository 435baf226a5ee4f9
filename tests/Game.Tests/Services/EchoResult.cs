using Backend.Contract.Records;

namespace Game.Tests.Services;

/// <summary>What the backend stand-in's echo action read from a request.</summary>
public sealed class EchoResult : GameServiceResult
{
    public string method = string.Empty;
    public List<string> path = [];
    public List<List<string>> query = [];
    public List<List<string>> form = [];
    public bool encrypted;
    public string version = string.Empty;
    public string platform = string.Empty;
}
