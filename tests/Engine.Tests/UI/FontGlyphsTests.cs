/*
 * Checks which texts need the wide glyph set, first with samples and then against the contents of
 * the two sets.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class FontGlyphsTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("Play 1v1 (x2)!", false)]
    [InlineData("Café crème à 5 € — ½ price™", false)]
    [InlineData("▶ ✓ • ★", false)]
    [InlineData("中文", false)]
    [InlineData("Tiếng Việt", true)]
    [InlineData("Łódź", true)]
    [InlineData("plain text then ő", true)]
    public void Only_extended_Latin_letters_need_the_wide_set(string text, bool needsWide) =>
        Assert.Equal(needsWide, FontGlyphs.NeedsWide(text));

    [Fact]
    public void The_wide_set_is_the_common_set_and_exactly_the_letters_that_need_it()
    {
        var common = FontGlyphs.Common.ToArray();
        var wide = FontGlyphs.Wide.ToArray();
        // Assert.Subset takes the superset first, so this says that the common set lies inside the
        // wide one.
        Assert.Subset(wide.ToHashSet(), common.ToHashSet());
        Assert.Equal(wide.Length, wide.Distinct().Count());
        foreach (var codepoint in wide)
        {
            // Each wide codepoint must either be common or need the wide set, but not both.
            Assert.Equal(!common.Contains(codepoint), FontGlyphs.NeedsWide(char.ConvertFromUtf32(codepoint)));
        }
    }
}
