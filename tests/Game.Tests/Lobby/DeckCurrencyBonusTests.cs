using Engine;
using Engine.UI;
using game.battle.heroes;
using game.heroes.cards;
using game.lobby;
using game.playerdata;
using Game.Tests.Heroes;
using kolra.userdata.heroes;

namespace Game.Tests.Lobby;

/// <summary>The deck currency bonus display over in-match hero cards made from the small hero fixture.</summary>
public sealed class DeckCurrencyBonusTests : IDisposable
{
    private readonly HeroFixture _data = new();

    public void Dispose() => _data.Dispose();

    private static IngameHero Card(int index, bool token, HeroRarity rarity, bool original = false, int tag = 0, int noviceLevel = 0) =>
        new(index, new HeroInfo(HeroFixture.HeroId) { isNFT = token, rarity = rarity, original = original, tag = tag, nftNoviceLevel = noviceLevel });

    /// <summary>
    /// Token cards: an SSR (5) and a level-1 novice (0.5) make 5.5, shown as 5 (truncated, not rounded); the other
    /// cards an original SR (5) and a B (1) make 6; a deck without cards of the chosen kind shows 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, "5")]
    [InlineData(false, true, "6")]
    [InlineData(true, false, "0")]
    public void The_bonus_of_the_chosen_kind_is_summed_and_truncated(bool isNFT, bool tokenCardsInDeck, string shown)
    {
        List<IngameHero> deck = [Card(0, false, HeroRarity.SR, original: true), Card(1, false, HeroRarity.B)];
        if (tokenCardsInDeck)
        {
            deck.Add(Card(2, true, HeroRarity.SSR));
            deck.Add(Card(3, true, HeroRarity.C, tag: Hero.kNoviceTag, noviceLevel: 1));
        }
        var display = new SceneObject("Deck bonus").AddComponent<CaculateCurrencyManager>();
        display.isNFT = isNFT;
        display.bonusText = UiFactory.Label(UiFactory.Canvas("Bonus"), "-", 20, Color.White);

        display.UpdateBonus(7, deck);

        Assert.Equal(shown, display.bonusText.text);
    }
}
