using Engine;

namespace game.battle;

/// <summary>A decoration that shows a uniformly random one of its pictures, drawn from the world's random stream, whenever it becomes active.</summary>
public sealed class ChangeSprite : Component
{
    public Texture[] sprites = [];
    public SpriteRenderer? displaySpr;

    protected override void OnEnable()
    {
        if (displaySpr is not null && sprites.Length > 0)
        {
            displaySpr.texture = sprites[GameRandom.Range(0, sprites.Length)];
        }
    }
}
