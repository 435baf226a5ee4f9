using Engine;
using game.heroes.cards;
using game.heroes.models;
using game.playerdata;

namespace game.decks;

/// <summary>The deck in use as 3D heroes, one view per slot, following the save data's deck scope while active.</summary>
public sealed class UIDeck3D : UIDeckScopeView
{
    [NonSerialized]
    private List<UIHero3D>? _views;

    /// <summary>The active 3D views under this object, in child order, found once.</summary>
    public IReadOnlyList<UIHero3D> Views => _views ??= SceneObject.GetComponentsInChildren<UIHero3D>();

    protected override void Refresh()
    {
        var ids = UserSaveData.Ins.UsingDeck.heroIds;
        for (var i = 0; i < ids.Count && i < Views.Count; i++)
        {
            Views[i].SetHero(Hero.Find(ids[i]));
        }
    }
}
