namespace Backend.Contract.Records;

/// <summary>Whether a match is played with the players' own decks or random ones; carried as its integer value in room properties.</summary>
public enum DeckMode
{
    Normal = 0,
    Random = 1,
}
