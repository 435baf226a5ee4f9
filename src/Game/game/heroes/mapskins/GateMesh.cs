namespace game.heroes.mapskins;

/// <summary>The drawn model of a map skin's gate.</summary>
public enum GateMesh
{
    /// <summary>Two stone pillars under a lintel, ivy on the stone: the default map's gate.</summary>
    StoneArch = 0,

    /// <summary>Ice spires joined by a frozen bar hung with icicles.</summary>
    IceSpires = 1,

    /// <summary>Sandstone obelisks with pointed caps and a golden sun over the lintel.</summary>
    SandObelisks = 2,

    /// <summary>Basalt pillars banded with glowing cracks, horns on top and spikes along the lintel.</summary>
    BasaltHorns = 3,

    /// <summary>A rounded arbor of dark wood with flowers and glowing lanterns.</summary>
    GardenArbor = 4,
}
