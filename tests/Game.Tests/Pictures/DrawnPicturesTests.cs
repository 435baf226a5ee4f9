/*
 * Checks that texture paths lead to a picture, either a delivered file or one painted by
 * DrawnPictures, and that the painted ones can be told apart. The paths come from the JSON files
 * under the Data folder and from the loaded game and hero configuration. Two theories pin the
 * letters GlyphIcons derives from a key. Painted pictures are kept per world, so each test runs in
 * a HeadlessHost of its own.
 */
using System.Text.RegularExpressions;
using Engine;
using game.core;
using game.pictures;
using kolra.userdata.heroes;

namespace Game.Tests.Pictures;

/// <summary>The pictures drawn for the texture files the delivered data names.</summary>
public sealed partial class DrawnPicturesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Group 1 is the path without its quotes; a match cannot run past a quote into the next
    /// string.
    /// </summary>
    [GeneratedRegex("\"([^\"]+\\.png)\"")]
    private static partial Regex PngPath();

    [Fact]
    public void Every_texture_path_in_the_delivered_data_resolves_to_a_file_or_a_painted_picture()
    {
        var folder = Path.Combine(Resources.Root, "Data");
        var paths = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .SelectMany(file => PngPath().Matches(File.ReadAllText(file)).Select(static match => match.Groups[1].Value))
            .Distinct().ToList();

        // Assert.All passes on an empty list, so a wrong folder or pattern would go unseen without
        // this minimum.
        Assert.True(paths.Count > 150, $"only {paths.Count} texture paths were found");
        Assert.All(paths, static path => Assert.True(UndeliveredTextures.Resolves(path), path));
    }

    [Fact]
    public void Every_rarity_class_origin_and_star_entry_names_a_picture_and_an_R_hero_finds_its_own_badge()
    {
        var config = GameConfig.Ins!;
        var textures = config.ratiesConfig.Select(static entry => entry.rateIcon)
            .Concat(config.classes.Select(static entry => entry.rateIcon))
            .Concat(config.origins.Select(static entry => entry.background))
            .Concat(config.stars.Select(static entry => entry.icon)).ToList();

        Assert.All(textures, static texture => Assert.NotNull(DrawnPictures.For(texture!.Path)));
        // The lookup has to compare whole names: a search by substring could answer "R" with the
        // SR or SSR entry.
        Assert.Equal(["B", "C", "R", "SR", "SSR"], ((HeroRarity[])[HeroRarity.B, HeroRarity.C, HeroRarity.R, HeroRarity.SR, HeroRarity.SSR])
            .Select(rarity => config.FindRateConfigByRate(rarity.ToString())!.rate));
    }

    [Fact]
    public void Every_hero_has_a_portrait_of_its_own()
    {
        var portraits = HeroDetail.All.Select(static hero => DrawnPictures.For(hero.Icon!.Path)!).ToList();

        Assert.Equal(44, portraits.Count);
        // Compared by encoded PNG bytes, because two separate picture objects could still show the
        // same image.
        Assert.Equal(portraits.Count, portraits.Select(static picture => Convert.ToBase64String(picture.EncodeToPng())).Distinct().Count());
    }

    [Fact]
    public void A_path_is_painted_once_per_world_and_a_path_outside_the_painted_folders_is_not_painted()
    {
        const string path = "textures/runes/echo.png";
        var first = DrawnPictures.For(path);

        Assert.Same(first, DrawnPictures.For(path));
        Assert.Null(DrawnPictures.For("textures/campaign/greenwood/none.png"));
        Assert.Null(DrawnPictures.For("sprites/echo.png"));

        // Creating a second host makes its world the current one, so the same path is painted anew
        // there.
        using var other = new HeadlessHost();
        Assert.NotSame(first, DrawnPictures.For(path));
    }

    /// <summary>
    /// "c_g_c" and "common_scroll_big" give initials, with the trailing "big" left out; "bowplate"
    /// is split as bow and plate; "sword" and "echo" have no parts, so their first two letters
    /// serve.
    /// </summary>
    [Theory]
    [InlineData("c_g_c", "CGC")]
    [InlineData("common_scroll_big", "CS")]
    [InlineData("bowplate", "BP")]
    [InlineData("sword", "SW")]
    [InlineData("echo", "EC")]
    public void A_glyph_is_the_initials_of_the_key_s_words_or_of_a_weapon_compound_or_its_first_two_letters(string key, string glyph) =>
        Assert.Equal(glyph, GlyphIcons.Glyph(key));

    /// <summary>
    /// The coin letter differs from the plain glyph: "c_g_c" gives "C" here but "CGC" above. A
    /// "_big" ending changes nothing, and "common_scroll" keeps its initials.
    /// </summary>
    [Theory]
    [InlineData("i_g_c", "G")]
    [InlineData("i_g_c_big", "G")]
    [InlineData("c_g_c", "C")]
    [InlineData("z_e_k_big", "Z")]
    [InlineData("player_exp", "LV")]
    [InlineData("hero_exp_x", "XP")]
    [InlineData("common_scroll", "CS")]
    public void A_currency_coin_shows_the_shops_letter_where_the_shop_draws_it_as_a_coin_and_no_data_code(string key, string glyph) =>
        Assert.Equal(glyph, GlyphIcons.CoinGlyph(key));
}
