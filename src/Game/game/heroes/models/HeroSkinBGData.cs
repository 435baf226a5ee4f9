using Engine;
using kolra.userdata.heroes;

namespace game.heroes.models;

/// <summary>The card background of one skin topic.</summary>
public sealed class HeroSkinBGData
{
    public SkinTopic topic;
    public Texture? background;
}
