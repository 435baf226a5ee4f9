/*
 * Assembles a UIShopCardController from plain elements and checks which card, step buttons and
 * label it leaves visible, sliding or locked. A test builds its carousel through Carousel, acts on
 * it by setting CurrentIdx or clicking a label or step button, then moves time with the driver's
 * Frame or Seconds. Slides progress only as that clock is stepped, so final state is read after
 * stepping and the locks of a running slide before it. Shown turns the cards' active flags into an
 * array that can be compared in one assertion.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.shop;
using kolra.ui.tabs;

namespace Game.Tests.Shop;

/// <summary>The shop's card carousel over a few plain cards and labels, stepped on a driven clock.</summary>
public sealed class ShopCardCarouselTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The containers, buttons and empty text are assigned and the children added before Rebuild,
    /// because Rebuild takes its cards and labels from what the containers hold at that moment.
    /// </summary>
    private UIShopCardController Carousel(int cards)
    {
        var root = UiFactory.Element(_ui.Canvas, "Carousel").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var carousel = root.SceneObject.AddComponent<UIShopCardController>();
        carousel.CardContainer = UiFactory.Element(root, "Cards").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200)).SceneObject.Transform;
        carousel.LabelContainer = UiFactory.Element(root, "Labels").At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(400, 40)).SceneObject.Transform;
        carousel.prevButton = UiFactory.Button(root, "Prev", "<", Color.Gray);
        carousel.nextButton = UiFactory.Button(root, "Next", ">", Color.Gray);
        carousel.emptyText = UiFactory.Label(root, "Nothing", 20, Color.White);
        for (var i = 0; i < cards; i++)
        {
            AddPair(carousel, i);
        }
        carousel.Rebuild();
        _ui.Frame();
        return carousel;
    }

    /// <summary>
    /// Card i and label i are added in the same pass, so both containers keep matching child
    /// indices. Labels sit at x = 40 + 60i, giving 40, 100, 160; at width 50 that leaves a gap of
    /// 10.
    /// </summary>
    private static void AddPair(UIShopCardController carousel, int i)
    {
        UiFactory.Element(carousel.CardContainer.SceneObject, "Card " + i).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200))
            .SceneObject.AddComponent<UITabContent>();
        var label = UiFactory.Button(carousel.LabelContainer.SceneObject.GetComponent<RectTransform>()!, "Label " + i, "" + i, Color.Gray);
        label.GetComponent<RectTransform>()!.At(new Vector2(0, 0.5f), new Vector2(40 + i * 60, 0), new Vector2(50, 30));
    }

    private static bool[] Shown(UIShopCardController carousel) => [.. carousel.Cards.Select(static card => card.SceneObject.ActiveSelf)];

    [Fact]
    public void An_empty_carousel_shows_only_its_empty_text()
    {
        var carousel = Carousel(0);

        Assert.Equal((true, false, false),
            (carousel.emptyText!.SceneObject.ActiveSelf, carousel.prevButton!.SceneObject.ActiveSelf, carousel.nextButton!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    public void The_step_buttons_show_only_where_a_card_lies_that_way(int cards, int index, bool previous, bool next)
    {
        var carousel = Carousel(cards);

        // The index is set without a click, so no slide runs and Rebuild alone has to apply it to
        // the cards and buttons.
        carousel.CurrentIdx = index;
        carousel.Rebuild();

        Assert.False(carousel.emptyText!.SceneObject.ActiveSelf);
        Assert.Equal((previous, next), (carousel.prevButton!.SceneObject.ActiveSelf, carousel.nextButton!.SceneObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, cards).Select(i => i == index), Shown(carousel));
    }

    [Fact]
    public void A_label_three_cards_ahead_slides_forward_without_showing_the_cards_between()
    {
        var carousel = Carousel(5);
        var between = false;

        carousel.Labels[3].Click();
        // Read before any frame is stepped: the lock holds only while the slide runs, and the
        // labels other than the shown card's are clickable again at the end.
        var locked = !carousel.nextButton!.interactable && carousel.Labels.TrueForAll(static label => !label.interactable);
        for (var frame = 0; frame < 60; frame++)
        {
            _ui.Frame();
            // Sampled on each frame, since a card that appeared for a moment during the slide
            // would be hidden again by the time the loop ends.
            between |= carousel.Cards[1].SceneObject.ActiveSelf || carousel.Cards[2].SceneObject.ActiveSelf;
        }

        Assert.True(locked);
        Assert.False(between);
        Assert.Equal(3, carousel.CurrentIdx);
        Assert.Equal([false, false, false, true, false], Shown(carousel));
        Assert.Equal(Vector2.Zero, carousel.Cards[3].Rect.anchoredPosition);
        Assert.Equal([true, true, true, false, true], carousel.Labels.Select(static label => label.interactable));
        Assert.Equal(UIShopCardController.kSelectedScale, carousel.Labels[3].SceneObject.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_shown_cards_label_cannot_start_a_slide_and_previous_slides_back()
    {
        var carousel = Carousel(3);

        carousel.Labels[0].Click();
        // Captured before the next click, which moves the index and would hide whether the label
        // of card 0 had started a slide.
        var stayed = carousel.movingCards.Count == 0 && carousel.CurrentIdx == 0;
        carousel.nextButton!.Click();
        _ui.Seconds(1);
        carousel.prevButton!.Click();
        _ui.Seconds(1);

        Assert.True(stayed);
        Assert.Equal(0, carousel.CurrentIdx);
        Assert.Equal([true, false, false], Shown(carousel));
        Assert.Equal(Vector2.Zero, carousel.Cards[0].Rect.anchoredPosition);
    }

    [Fact]
    public void A_rebuild_with_fewer_cards_shows_the_last_card_found()
    {
        var carousel = Carousel(4);
        carousel.Labels[3].Click();
        _ui.Seconds(1);
        // Counting down keeps the remaining indices valid: removing child 3 leaves child 2 in
        // place. Cards and labels go in pairs, and the stale index 3 must then fall to 1, the last
        // of two.
        for (var i = 3; i >= 2; i--)
        {
            World.DestroyImmediate(carousel.CardContainer.GetChild(i).SceneObject);
            World.DestroyImmediate(carousel.LabelContainer.GetChild(i).SceneObject);
        }

        carousel.Rebuild();

        Assert.Equal(1, carousel.CurrentIdx);
        Assert.Equal([false, true], Shown(carousel));
        Assert.Equal((true, false), (carousel.prevButton!.SceneObject.ActiveSelf, carousel.nextButton!.SceneObject.ActiveSelf));
    }
}
