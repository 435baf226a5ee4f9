namespace game.effects.buffs;

/// <summary>Integers by index, read with the index clamped into the array.</summary>
public sealed class FixedArrayInt
{
    public int[] values = [];

    public int Size => values.Length;

    /// <summary>A negative index reads the first element, a too large one the last.</summary>
    public int ValueAt(int index) => values[Math.Clamp(index, 0, Size - 1)];
}
