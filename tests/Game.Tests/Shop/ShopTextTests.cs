/*
 * Collects the shop's message terms by reflection and checks that each has a translation in
 * English and German. Terms are string constants starting with "shop." in a fixed list of types,
 * so new constants in those types are covered without touching the test.
 */
using System.Reflection;
using Engine;
using Engine.UI;
using game.shop;
using game.shop.offers;
using game.shop.soulstone;

namespace Game.Tests.Shop;

/// <summary>The shop's message boxes read in every shipped language rather than showing their terms.</summary>
public sealed class ShopTextTests : IDisposable
{
    /// <summary>
    /// A further type that declares such terms has to be added here to be checked.
    /// </summary>
    private static readonly Type[] s_holders =
        [typeof(ShopDialogs), typeof(StaminaOfferPopup), typeof(SoulstoneExchangePopup), typeof(SoulStoneRefresh), typeof(ShopItemSoulstone)];

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_shop_message_term_is_translated(string language)
    {
        var terms = s_holders
            .SelectMany(holder => holder.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetValue(null)!)
            .Where(term => term.StartsWith("shop.", StringComparison.Ordinal))
            .ToList();

        Assert.True(Localization.SetLanguage(language));
        // Without this floor an empty search would pass, since Assert.All accepts an empty list.
        Assert.True(terms.Count >= 12, $"only {terms.Count} shop terms found");
        Assert.All(terms, term => Assert.True(Localization.HasTranslation(term), $"{term} is not translated into {language}"));
    }
}
