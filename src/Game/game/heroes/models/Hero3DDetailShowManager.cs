using Engine;
using Engine.UI;
using game.heroes.cards;

namespace game.heroes.models;

/// <summary>The button of a 3D hero view that opens the card detail of the owned hero the view shows.</summary>
public sealed class Hero3DDetailShowManager : Component
{
    public UIHero3D? uiHero3D;

    private Button? _button;

    public Button? Button => _button ??= GetComponent<Button>();

    protected override void Awake()
    {
        if (Button is { } button)
        {
            button.Clicked += ShowDetail;
        }
    }

    public void ShowDetail()
    {
        if (uiHero3D?.hero is { } hero)
        {
            CardDetailView.Show(hero);
        }
    }
}
