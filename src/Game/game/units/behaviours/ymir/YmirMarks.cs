using Engine;

namespace game.units.behaviours.ymir;

/// <summary>The Ymir counts of a world's match by mob instance id, shared by both boards; emptied when a match is prepared.</summary>
public sealed class YmirMarks
{
    public readonly Dictionary<int, YmirMobMark> marks = new();

    public static YmirMarks Current => World.Require().State<YmirMarks>();

    public void Clear() => marks.Clear();
}
