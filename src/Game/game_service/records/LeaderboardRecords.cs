/*
 * Holds a backend answer's hero cards; the list is null unless filled.
 */
using Backend.Contract.Records;

namespace game_service.records;

public sealed class HeroesDeskResult : GameServiceResult
{
    public List<RemoteHeroData>? data;
}
