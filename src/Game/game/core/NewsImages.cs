using Engine.UI;

namespace game.core;

/// <summary>A downloaded image kept for the rest of the run.</summary>
public sealed class NewsImages
{
    public Sprite? sprite;
}
