using Backend.Contract;
using game.playerdata;
using game_service;

namespace game.boot;

/// <summary>The answer of the server-list address: a result code and the backend services it names.</summary>
public sealed class ServerNamesResult
{
    public ResponseCode code;
    public List<ServiceName>? data;
}
