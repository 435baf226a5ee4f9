namespace Engine.UI;

/// <summary>The frame's UI draw commands in drawing order (lowest canvas first, parents before children).</summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new();

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public void Add(UiDrawCommand command) => _commands.Add(command);

    public void Clear() => _commands.Clear();

    internal void AddRange(UiDrawList other) => _commands.AddRange(other._commands);

    /// <summary>Every text drawn this frame, one string per label (tests read what the screen shows).</summary>
    public IEnumerable<string> Texts =>
        _commands.Where(c => c.Kind == UiDrawKind.Text).Select(c => string.Concat(c.Text.Select(r => r.Text)));
}
