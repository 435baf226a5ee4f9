namespace Engine;

/// <summary>
/// A live collider's bookkeeping in the broad phase: the cells it is filed under
/// (inclusive ranges along X and Z) or that it stands in the list of colliders too wide or too far out for cells,
/// whether its cells wait to be worked out again, and whether they came from its upright reach (which turns about its
/// up axis keep).
/// </summary>
internal struct BroadPhasePlace
{
    public bool live;
    public bool filed;
    public bool wide;
    public bool stale;
    public int minX;
    public int minZ;
    public int maxX;
    public int maxZ;
    public int seen;
    public bool upright;
}
