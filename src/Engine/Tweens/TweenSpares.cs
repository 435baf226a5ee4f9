namespace Engine;

/// <summary>The tween system's recycled tweens of each kind that ended, and the paths of finished jumps, for later uses.</summary>
internal sealed class TweenSpares
{
    public readonly Stack<Tween> Calls = new();
    public readonly Stack<Tween> Floats = new();
    public readonly Stack<Tween> Moves = new();
    public readonly Stack<Tween> Scales = new();
    public readonly Stack<Tween> Spins = new();
    public readonly Stack<Tween> Jumps = new();
    public readonly Stack<Tween> Sequences = new();
    public readonly Stack<CurvePath> JumpPaths = new();
}
