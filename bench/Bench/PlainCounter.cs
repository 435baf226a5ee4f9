namespace Bench;

/// <summary>The floor the hook loop is held against: a plain object whose per-frame call is virtual.</summary>
public class PlainCounter
{
    public int Frames { get; private set; }

    public virtual void Update() => Frames++;
}
