using Engine;
using game.battle.board;
using game.lobby.campaign;

namespace game.battle.modes.campaign;

/// <summary>
/// The board of a campaign map: a side with the player's gates (<see cref="mcGate"/>, blue) at the ends of its roads
/// and the enemy gates (<see cref="opGate"/>, red) the mobs come through.
/// </summary>
public sealed class CampaignController : CharacterController
{
    public List<CharacterGate> mcGate = new();
    public List<CharacterGate> opGate = new();

    /// <summary>
    /// Fills what the map's layout left unset from the board's children: the roads become every spline, the gate lists
    /// every gate of their colour, the board's own gate the first player's gate, and the road container the object of
    /// the road generator.
    /// </summary>
    public void CollectParts()
    {
        if (splines.Length == 0)
        {
            splines = SceneObject.GetComponentsInChildren<Spline>(includeInactive: true).ToArray();
        }
        var gates = SceneObject.GetComponentsInChildren<CharacterGate>(includeInactive: true);
        if (mcGate.Count == 0)
        {
            mcGate = gates.FindAll(each => each.color == GateColor.Blue);
        }
        if (opGate.Count == 0)
        {
            opGate = gates.FindAll(each => each.color == GateColor.Red);
        }
        gate ??= mcGate.FirstOrDefault();
        roadContainer ??= SceneObject.GetComponentInChildren<CampaignRoadGenerator>(includeInactive: true)?.SceneObject;
    }

    /// <summary>
    /// The board in the campaign's look: every campaign slot shows its slot picture and, when the board has a road
    /// container, every road piece in it the campaign's ground picture of its type; a board without one keeps its
    /// pieces' default skins. Without a campaign the pictures are cleared.
    /// </summary>
    public void Dress(CampaignConfig? campaign)
    {
        foreach (var slot in SceneObject.GetComponentsInChildren<CampaignSlot>(includeInactive: true))
        {
            slot.SetSlotSprite(campaign?.slot);
        }
        if (roadContainer is not { } roads)
        {
            return;
        }
        foreach (var road in roads.GetComponentsInChildren<CampaignRoad>(includeInactive: true))
        {
            road.SetSkin(campaign?.GroundOf(road.roadType));
        }
    }
}
