namespace game.effects.buffs;

/// <summary>Floats by index, read with the index clamped into the array.</summary>
public sealed class FixedArrayFloat
{
    public float[] values = [];

    public int Size => values.Length;

    /// <summary>A negative index reads the first element, a too large one the last.</summary>
    public float ValueAt(int index) => values[Math.Clamp(index, 0, Size - 1)];
}
