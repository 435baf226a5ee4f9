using game_service;

/// <summary>The answer of the server-list address: a result code and the backend services it names.</summary>
public sealed class ServerNamesResult
{
    public ResponseCode code;
    public List<ServiceName>? data;
}
