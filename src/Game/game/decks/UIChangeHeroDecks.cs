using Engine;
using game.heroes.models;

namespace game.decks;

/// <summary>
/// One deck page of the hero-placing popup: the 3D deck and one drop-zone marker per 3D hero (in the same order).
/// Greying out leaves only the heroes of one kind in colour and drop targets.
/// </summary>
public sealed class UIChangeHeroDecks : Component
{
    public UIDeck3D? uiDeck3D;
    public List<SceneObject> lsChangeZone = [];

    /// <summary>Greys every 3D hero of another kind and hides its drop-zone marker.</summary>
    public void GrayOtherHeroes(int serverId)
    {
        var views = Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].hero?.GetServerId != serverId)
            {
                views[i].Controller?.SetGrayscale();
                Zone(i)?.SetActive(false);
            }
        }
    }

    /// <summary>Gives every 3D hero its colours back and shows every marker.</summary>
    public void RestoreHeroes()
    {
        var views = Views;
        for (var i = 0; i < views.Count; i++)
        {
            views[i].Controller?.RestoreShader();
        }
        foreach (var zone in lsChangeZone)
        {
            zone.SetActive(true);
        }
    }

    public IReadOnlyList<UIHero3D> Views => uiDeck3D?.Views ?? [];

    private SceneObject? Zone(int index) => index < lsChangeZone.Count ? lsChangeZone[index] : null;
}
