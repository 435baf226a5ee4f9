/*
 * Covers the helpers of GameGlobals that fetch images and shape text, plus the one that compacts
 * the equipped emoji. The image tests run a small local HTTP server and compare its request count
 * with GameGlobals.ImageCache to tell a download from a cache hit. The other tests are tables of
 * input and expected output that mostly pin edge cases.
 */
using Engine;
using game.core;
using game.playerdata;
using Game.Tests.Framework.Util;
using kolra.userdata.heroes;

namespace Game.Tests.GameCore;

/// <summary>The remote image cache and the text helpers of the game's globals.</summary>
public sealed class ImageAndTextHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();


    public void Dispose()
    {
        // The emoji slots are emptied while the host still exists, so the slots set by a test do
        // not carry over to the next.
        UserSaveData.Ins.emojisEquip = [];
        _host.Dispose();
    }

    [Fact]
    public void An_image_is_downloaded_once_per_address_as_a_sprite_of_the_whole_texture()
    {
        // Unequal sides make a swapped width and height show up in the size check.
        var picture = new Texture(4, 3);
        using var server = _host.Wait(() => ImageServer.StartAsync(picture.EncodeToPng()));
        var address = server.Url + "image.png";

        var first = _host.Wait(() => GameGlobals.GetImage(address));
        // Both getters share one cache keyed by the full address, so this is a hit, while the
        // query string below makes a new key. Three calls therefore cost two requests.
        var again = _host.Wait(() => GameGlobals.GetMapImage(address));
        var other = _host.Wait(() => GameGlobals.GetImage(address + "?v=2"));

        Assert.Equal(new System.Numerics.Vector2(4, 3), first!.Size);
        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2, server.Requests);
        Assert.Equal([address, address + "?v=2"], GameGlobals.ImageCache.Keys.Order());
    }

    [Fact]
    public void A_failed_download_gives_none_caches_nothing_and_is_tried_again()
    {
        using var server = _host.Wait(() => ImageServer.StartAsync(new Texture(1, 1).EncodeToPng()));
        using var log = Log.Capture();

        Assert.Null(_host.Wait(() => GameGlobals.GetImage(server.Url + "broken.png")));
        Assert.Null(_host.Wait(() => GameGlobals.GetImage(server.Url + "broken.png")));

        Assert.Empty(GameGlobals.ImageCache);
        // The second attempt reached the server again, since a failure leaves no cache entry
        // behind.
        Assert.Equal(2, server.Requests);
    }

    /// <summary>
    /// A space goes before each capital except the first letter, so "HP" becomes "H P"; an existing
    /// space is not doubled.
    /// </summary>
    [Theory]
    [InlineData("AttackDamage", "Attack Damage")]
    [InlineData("Attack Damage", "Attack Damage")]
    [InlineData("HP", "H P")]
    [InlineData("attack", "attack")]
    [InlineData("", GameGlobals.kNoNameText)]
    [InlineData("   ", GameGlobals.kNoNameText)]
    [InlineData(null, GameGlobals.kNoNameText)]
    public void Camel_case_names_are_spaced_before_each_capital(string? name, string spaced) =>
        Assert.Equal(spaced, GameGlobals.SplitCamelCase(name));

    /// <summary>
    /// One replacement serves every tag, whatever its name. An empty one removes the tags, while
    /// null leaves the text as it is. Inserted text is not scanned again, so a replacement that
    /// itself holds a tag ends after one pass.
    /// </summary>
    [Theory]
    [InlineData("Deals <dmg/> damage", "40", "Deals 40 damage")]
    [InlineData("<a/> and <a/> then <b/>", "x", "x and x then x")]
    [InlineData("<a/><b/>", "", "")]
    [InlineData("Deals <dmg/> damage", null, "Deals <dmg/> damage")]
    [InlineData("No tag < here", "x", "No tag < here")]
    [InlineData("<keep/>", "<keep/>!", "<keep/>!")]
    public void Tags_are_replaced_by_the_replacement(string text, string? replacement, string replaced) =>
        Assert.Equal(replaced, GameGlobals.ReplaceTags(text, replacement));

    [Theory]
    [InlineData(HeroTargetType.Front, GameGlobals.kTargetFrontKey)]
    [InlineData(HeroTargetType.Random, GameGlobals.kTargetRandomKey)]
    [InlineData(HeroTargetType.None, GameGlobals.kTargetDefaultKey)]
    [InlineData((HeroTargetType)9, GameGlobals.kTargetDefaultKey)]
    public void Each_target_mode_has_its_text_and_the_rest_the_default_one(HeroTargetType mode, string key) =>
        Assert.Equal(Engine.UI.Localization.Get(key), GameGlobals.TargetModeText(mode));

    /// <summary>
    /// The order of the filled slots and the number of slots are both kept; zeros mark empty slots
    /// and gather at the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 7 }, new[] { 5, 7, 0 })]
    [InlineData(new[] { 0, 0, 5 }, new[] { 5, 0, 0 })]
    [InlineData(new[] { 3, 0, 0, 4, 0, 6, 0, 0 }, new[] { 3, 4, 6, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0 })]
    public void Equipped_emoji_move_to_the_front_in_order_leaving_no_gap(int[] slots, int[] compacted)
    {
        // The spread copies the slots, so compacting does not alter the array of the test data.
        UserSaveData.Ins.emojisEquip = [.. slots];

        GameGlobals.CompactEquippedEmojis();

        Assert.Equal(compacted, UserSaveData.Ins.emojisEquip);
    }
}
