using game.effects.status;
using game.effects.status.mob;

namespace game.units;

/// <summary>The mob's marks: at most one per mark type, a newcomer replacing the present one only when it says so.</summary>
public partial class MobController
{
    private readonly Dictionary<MarkType, MobMarkEffect> _marks = new();

    public MobMarkEffect? GetMark(MarkType type) => _marks.GetValueOrDefault(type);

    /// <summary>
    /// A mark of a type already present is dropped unless it should replace the old one, which then ends and hands over
    /// its visual (unless the newcomer hides its own); a first mark shows its visual. The mark is stored and applied.
    /// </summary>
    public void AddMark(MobMarkEffect mark)
    {
        if (_marks.TryGetValue(mark.markType, out var old))
        {
            if (!mark.ShouldReplace(old))
            {
                return;
            }
            old.Remove();
            if (!mark.hideVfx)
            {
                mark.vfx = old.vfx;
                old.vfx = null;
            }
        }
        else
        {
            mark.ShowVfx(this);
        }
        _marks[mark.markType] = mark;
        mark.Apply(this);
    }

    /// <summary>Only the mark stored under its type leaves: unregistered, ended, its visual released.</summary>
    public void RemoveMarkEffect(MobMarkEffect mark)
    {
        if (!_marks.TryGetValue(mark.markType, out var stored) || stored != mark)
        {
            return;
        }
        _marks.Remove(mark.markType);
        mark.Remove();
        mark.ReleaseVfx();
    }

    private void RemoveMarks()
    {
        if (_marks.Count == 0)
        {
            return;
        }
        foreach (var mark in _marks.Values.ToList())
        {
            RemoveMarkEffect(mark);
        }
        _marks.Clear();
    }
}
