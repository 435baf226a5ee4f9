using kolra;

/// <summary>One owned hero card: an item of the <c>Hero</c> kind, its detail the hero definition.</summary>
public sealed class Hero : Item
{
}
