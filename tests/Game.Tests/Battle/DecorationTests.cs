/*
 * Checks that a decoration picks a new picture each time it is activated, using a scripted random
 * stream that answers 2 and then 0.
 */
using Engine;
using game.battle;
using Game.Tests.Framework;

namespace Game.Tests.Battle;

public sealed class DecorationTests
{
    [Fact]
    public void A_decoration_shows_a_picture_drawn_from_the_worlds_stream_whenever_it_becomes_active()
    {
        using var host = new HeadlessHost();
        using var random = ScriptedRandom.Install(2, 0);
        var pictures = new[] { new Texture(1, 1), new Texture(1, 1), new Texture(1, 1) };
        var decoration = new SceneObject("Decoration");
        // Kept inactive until the pictures and the renderer are assigned, so the first draw
        // happens with all three pictures in place.
        decoration.SetActive(false);
        var look = decoration.AddComponent<ChangeSprite>();
        look.sprites = pictures;
        look.displaySpr = decoration.AddComponent<SpriteRenderer>();

        decoration.SetActive(true);
        Assert.Same(pictures[2], look.displaySpr.texture);
        decoration.SetActive(false);
        decoration.SetActive(true);

        Assert.Same(pictures[0], look.displaySpr.texture);
        // One draw per activation, with the picture count as upper bound.
        Assert.Equal([(0, 3), (0, 3)], random.Draws);
    }
}
