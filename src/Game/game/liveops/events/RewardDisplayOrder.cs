using game.core;

namespace game.liveops.events;

/// <summary>The order rewards are listed in a rank reward row: eZEK, soul stones and the crystals first, every other kind before them.</summary>
public static class RewardDisplayOrder
{
    public static int Of(ItemType kind) => kind switch
    {
        ItemType.EZEK => 1,
        ItemType.Soulstone => 2,
        ItemType.RisenCrystal => 3,
        ItemType.ShineCrystal => 4,
        ItemType.VainCystal => 5,
        ItemType.FaithfulCrystal => 6,
        ItemType.EternalCrystal => 7,
        ItemType.OculusCrystal => 8,
        _ => 0,
    };
}
