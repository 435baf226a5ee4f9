using kolra.userdata;

namespace game.playerdata;

/// <summary>The backend locations offered to the player, by ascending priority, and the one selected; kept on the device only.</summary>
public sealed class ServiceNameSave : BaseUserData
{
    public static ServiceNameSave Ins => LocalData.Require<ServiceNameSave>();

    public List<ServiceName> serviceNames = [];

    public ServiceName? selectedService;
}
