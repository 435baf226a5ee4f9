using Engine;

/// <summary>A game mode on its own scene object below the battle root; only the current mode's object is active.</summary>
public abstract class BaseGameMode : Component
{
    /// <summary>The local player's board in this mode.</summary>
    public CharacterController? mainCharacter;

    public GameManager? GameManager { get; set; }
}
