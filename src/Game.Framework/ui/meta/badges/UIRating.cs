using Engine;
using Engine.UI;
using kolra.util;

namespace kolra.ui.meta.badges;

/// <summary>
/// A rating picker: the stars light up to the one chosen (<see cref="initStar"/> at start), and the rating button
/// raises <see cref="onRated"/> with the rating, opening the app's store page first for a rating above
/// <see cref="openStoreStar"/>.
/// </summary>
public class UIRating : Component
{
    public int initStar = 4;
    public int openStoreStar = 4;
    public UIRatingStar[] stars = [];
    public Button? ratingButton;
    public Action<int> onRated = static _ => { };
    public int currentRating;

    public void OnStartSelect(int star)
    {
        foreach (var each in stars)
        {
            each.starNode?.SetActive(star >= each.star);
        }
        currentRating = star;
    }

    public void DoRate()
    {
        if (currentRating > openStoreStar)
        {
            AppPlatformUtils.OpenStorePage();
        }
        onRated(currentRating);
    }

    protected override void Start()
    {
        foreach (var star in stars)
        {
            star.OnClick += OnStartSelect;
        }
        if (ratingButton is not null)
        {
            ratingButton.Clicked += DoRate;
        }
        OnStartSelect(initStar);
    }
}
