using Engine;
using game.battle.board;

namespace game.units.behaviours.ymir;

/// <summary>
/// The Ymir counts of a world's match by mob instance id, shared by both boards; emptied when a match is prepared. A
/// mark that leaves them is kept for a later mob's first count.
/// </summary>
public sealed class YmirMarks
{
    public readonly Dictionary<int, YmirMobMark> marks = new(CharacterController.kUnitListRoom);

    private readonly Stack<YmirMobMark> _spares = new(CharacterController.kUnitListRoom);

    public static YmirMarks Current => World.Require().State<YmirMarks>();

    /// <summary>A mark at 0 for the mob, a spare or else a new one, filed under its instance id.</summary>
    public YmirMobMark Add(MobController mob, float stunDuration)
    {
        var mark = _spares.TryPop(out var spare) ? spare.StartOn(mob, stunDuration) : new YmirMobMark(mob, stunDuration);
        marks[mob.InstanceId] = mark;
        return mark;
    }

    /// <summary>The mob's mark, if it has one, is cleared and leaves the counts for the spares; true when it had one.</summary>
    public bool Drop(MobController mob)
    {
        if (!marks.Remove(mob.InstanceId, out var mark))
        {
            return false;
        }
        mark.Clear();
        _spares.Push(mark);
        return true;
    }

    public void Clear()
    {
        foreach (var mark in marks.Values)
        {
            _spares.Push(mark);
        }
        marks.Clear();
    }
}
