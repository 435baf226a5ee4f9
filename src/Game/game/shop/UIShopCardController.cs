/*
 * Rebuilds the card and label lists from two containers and moves between cards, either at once or
 * with a timed slide. Rebuild and OnEnable go through ShowCard without animation, while label
 * clicks and the step buttons reach it through GoTo, Next and Previous with animation. ShowCard
 * locks the buttons first, and Settle unlocks them, straight away or at the end of the label
 * tweens. CurrentIdx, currentCard and movingCards carry the state between these steps, so Rebuild
 * must have filled Cards before a card can be shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.tabs;

namespace game.shop;

/// <summary>
/// A carousel that shows one card of a row at a time, with one label button per card (label i selects card i), a
/// previous and a next button and a slide between cards. The owner fills <see cref="CardContainer"/> and
/// <see cref="LabelContainer"/> in pairs and calls <see cref="Rebuild"/>. During a slide no label or step button can
/// be pressed; the label of the shown card never can. A rebuild that finds fewer cards than the shown index shows the
/// last card.
/// </summary>
public sealed class UIShopCardController : Component
{
    public const float kSelectedScale = 1.3f;

    public Transform CardContainer = null!;
    public Transform LabelContainer = null!;
    public Button? prevButton;
    public Button? nextButton;
    public TextLabel? emptyText;
    /// <summary>
    /// Rebuild clamps this rather than resetting it, so a value set beforehand picks the first card
    /// shown. During a slide it already holds the target's index.
    /// </summary>
    public int CurrentIdx;
    public float scrollDuration = 0.4f;
    public Color selectedColor = new(255, 200, 70, 255);
    public Color unselectedColor = new(90, 96, 120, 255);
    public List<UITabContent> Cards = [];
    public List<Button> Labels = [];
    /// <summary>
    /// Filled by Animate and PlaceNeighbour, and emptied by the delayed call in SlideCards once the
    /// slide's time is up.
    /// </summary>
    public List<UITabContent> movingCards = [];
    public UITabContent? currentCard;

    /// <summary>
    /// Keeps the exact delegate added to each label, because a newly written lambda would not match
    /// it when Rebuild unsubscribes.
    /// </summary>
    private readonly Dictionary<Button, Action> _labelClicks = [];
    private bool _stepsBound;

    /// <summary>Re-reads both containers and shows card <see cref="CurrentIdx"/> (clamped to the cards found) without animation.</summary>
    public void Rebuild()
    {
        if (CardContainer.ChildCount == 0)
        {
            Cards = [];
            SetStepButtons(false);
            emptyText?.SceneObject.SetActive(true);
            return;
        }
        SetStepButtons(true);
        emptyText?.SceneObject.SetActive(false);
        foreach (var (label, click) in _labelClicks)
        {
            label.Clicked -= click;
        }
        _labelClicks.Clear();
        Cards = [.. Children(CardContainer).Select(static child => child.SceneObject.GetComponent<UITabContent>() ?? child.SceneObject.AddComponent<UITabContent>())];
        // Children without a Button are dropped and later labels move up one index, so each child
        // needs a Button to stay paired with its card.
        Labels = [.. Children(LabelContainer).Select(static child => child.SceneObject.GetComponent<Button>()).OfType<Button>()];
        foreach (var card in Cards)
        {
            card.Show(false);
        }
        for (var i = 0; i < Labels.Count; i++)
        {
            // The copy gives each lambda its own index. Capturing i itself would make every label
            // of three call GoTo(3), the loop's final value.
            var index = i;
            Action click = () => GoTo(index);
            _labelClicks[Labels[i]] = click;
            Labels[i].Clicked += click;
        }
        // At least one card exists here because of the early return, so the upper bound is never
        // below 0. An index of 5 with three cards becomes 2.
        CurrentIdx = Math.Clamp(CurrentIdx, 0, Cards.Count - 1);
        currentCard = Cards[CurrentIdx];
        ShowCard(CurrentIdx, 0, false);
    }

    /// <summary>
    /// Without animation this leaves CurrentIdx and currentCard alone, so the caller sets them
    /// first; Animate sets both itself. The step buttons' visibility is worked out last, from the
    /// new CurrentIdx: previous is hidden on the first card and next on the last.
    /// </summary>
    public void ShowCard(int target, int direction, bool animate)
    {
        foreach (var label in Labels)
        {
            label.interactable = false;
        }
        SetStepsInteractable(false);
        if (!animate)
        {
            if (Label(target) is { } label)
            {
                label.SceneObject.Transform.LocalScale = new Vector3(kSelectedScale);
                Colour(label, selectedColor);
            }
            Cards[target].Show(true);
            Settle(target);
        }
        else
        {
            Animate(target, direction);
        }
        prevButton?.SceneObject.SetActive(CurrentIdx > 0);
        nextButton?.SceneObject.SetActive(CurrentIdx < Cards.Count - 1);
    }

    /// <summary>
    /// Wraps from the last card to the first but keeps direction 1, so card 0 still enters from the
    /// right.
    /// </summary>
    public void Next() => ShowCard(CurrentIdx + 1 >= Cards.Count ? 0 : CurrentIdx + 1, 1, true);

    public void Previous() => ShowCard(CurrentIdx - 1 < 0 ? Cards.Count - 1 : CurrentIdx - 1, -1, true);

    public void GoTo(int index) => ShowCard(index, CurrentIdx < index ? 1 : -1, true);

    /// <summary>Every label clickable except the one of <paramref name="index"/>.</summary>
    public void SetLabelsInteractable(int index)
    {
        for (var i = 0; i < Labels.Count; i++)
        {
            Labels[i].interactable = i != index;
        }
    }

    protected override void OnEnable()
    {
        if (!_stepsBound)
        {
            if (prevButton is not null)
            {
                prevButton.Clicked += Previous;
            }
            if (nextButton is not null)
            {
                nextButton.Clicked += Next;
            }
            _stepsBound = true;
        }
        // Cards is empty until the first Rebuild, and ShowCard would then index past its end.
        if (Cards.Count > 0)
        {
            ShowCard(Math.Min(CurrentIdx, Cards.Count - 1), 0, false);
        }
    }

    protected override void OnDisable()
    {
        if (!_stepsBound)
        {
            return;
        }
        if (prevButton is not null)
        {
            prevButton.Clicked -= Previous;
        }
        if (nextButton is not null)
        {
            nextButton.Clicked -= Next;
        }
        _stepsBound = false;
    }

    /// <summary>
    /// The old label shrinks for half of scrollDuration and the new one grows for the other half,
    /// so with both labels present the pair spans the slide: 0.2 + 0.2 = 0.4 seconds by default.
    /// CurrentIdx changes last because the label lookup and PlaceNeighbour still need the leaving
    /// card's index.
    /// </summary>
    private void Animate(int target, int direction)
    {
        var targetLabel = Label(target);
        if (Label(CurrentIdx) is { } current)
        {
            Colour(current, unselectedColor);
            current.SceneObject.Transform.TweenScale(1, scrollDuration / 2).OnComplete(() => GrowTarget(targetLabel, target));
        }
        else
        {
            GrowTarget(targetLabel, target);
        }
        var leaving = currentCard ?? Cards[CurrentIdx];
        var width = leaving.Rect.rect.Width;
        movingCards.Add(leaving);
        PlaceNeighbour(leaving, target, direction, width);
        SlideCards(Cards[target], direction, width);
        currentCard = Cards[target];
        CurrentIdx = target;
    }

    private void GrowTarget(Button? label, int target)
    {
        if (label is null)
        {
            Settle(target);
            return;
        }
        label.SceneObject.Transform.TweenScale(kSelectedScale, scrollDuration / 2).OnComplete(() =>
        {
            Colour(label, selectedColor);
            Settle(target);
        });
    }

    /// <summary>
    /// Puts the incoming card one width beside the leaving one, however many cards lie between. An
    /// index past either end wraps: with four cards, Next on card 3 gives 3 + 3 = 6, which becomes
    /// 0, and Previous on card 0 gives -3, which becomes 3.
    /// </summary>
    private void PlaceNeighbour(UITabContent leaving, int target, int direction, float width)
    {
        var distance = Math.Abs(target - CurrentIdx);
        var index = direction >= 0 ? CurrentIdx + distance : CurrentIdx - distance;
        if (index >= Cards.Count)
        {
            index = 0;
        }
        if (index < 0)
        {
            index = Cards.Count - 1;
        }
        var incoming = Cards[index];
        if (movingCards.Contains(incoming))
        {
            return;
        }
        var from = leaving.Rect.anchoredPosition;
        incoming.Rect.anchoredPosition = new Vector2(from.X + (direction >= 0 ? width : -width), from.Y);
        incoming.Show(true);
        movingCards.Add(incoming);
    }

    private void SlideCards(UITabContent targetCard, int direction, float width)
    {
        // Direction 1 moves cards left: with a width of 300 and the leaving card at 0, the
        // incoming one goes from 300 to 0 and the leaving one to -300.
        var by = new Vector2(-Math.Sign(direction) * width, 0);
        foreach (var card in movingCards)
        {
            card.Rect.TweenAnchoredPosition(card.Rect.anchoredPosition + by, scrollDuration);
        }
        Tweens.DelayedCall(scrollDuration, () =>
        {
            foreach (var card in movingCards)
            {
                card.Show(card == targetCard);
            }
            movingCards.Clear();
        }, ignoreTimeScale: true);
    }

    private void Settle(int target)
    {
        SetStepsInteractable(true);
        SetLabelsInteractable(target);
    }

    /// <summary>
    /// Returns null when a card has no label, which lets the callers skip the label's colour and
    /// scale steps.
    /// </summary>
    private Button? Label(int index) => index >= 0 && index < Labels.Count ? Labels[index] : null;

    private void SetStepButtons(bool shown)
    {
        prevButton?.SceneObject.SetActive(shown);
        nextButton?.SceneObject.SetActive(shown);
    }

    private void SetStepsInteractable(bool interactable)
    {
        if (prevButton is not null)
        {
            prevButton.interactable = interactable;
        }
        if (nextButton is not null)
        {
            nextButton.interactable = interactable;
        }
    }

    private static void Colour(Button label, Color colour)
    {
        if (label.GetComponent<Image>() is { } image)
        {
            image.color = colour;
        }
    }

    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            yield return parent.GetChild(i);
        }
    }
}
