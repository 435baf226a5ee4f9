namespace LocalServices.Backend.State;

/// <summary>A player's emoji: the owned ones and the equipped slots.</summary>
public sealed class EmojiState
{
    public List<int> Owned { get; set; } = [];

    public List<int> Equipped { get; set; } = [];
}
