using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game_service.records;

namespace game.heroes.collection;

/// <summary>
/// A cell of a hero grid holding one hero card: an owned card, or a material record of the backend. A tap on the
/// card reaches <see cref="onClicked"/>, which the grid sets.
/// </summary>
public sealed class HeroCardViewsHolder : RecyclingCell
{
    public HeroesCardManager? card;
    public Action<HeroCardViewsHolder> onClicked = static _ => { };

    /// <summary>The owned card shown; none for a material.</summary>
    public Hero? Hero => card?.hero;

    /// <summary>The material shown; none for an owned card.</summary>
    public RemoteHeroData? Material => card?.remoteHeroData;

    /// <summary>A cell template under the parent, hidden, holding one card.</summary>
    public static HeroCardViewsHolder Build(Component parent)
    {
        var root = UiFactory.Element(parent, "Hero cell");
        root.sizeDelta = HeroesCardLook.kCell;
        var cell = root.SceneObject.AddComponent<HeroCardViewsHolder>();
        cell.card = HeroesCardLook.Build(root, System.Numerics.Vector2.Zero);
        root.SceneObject.SetActive(false);
        return cell;
    }

    protected override void Awake()
    {
        card ??= SceneObject.GetComponentInChildren<HeroesCardManager>(includeInactive: true);
        if (card?.cardDetailBtn is { } button)
        {
            button.Clicked += () => onClicked(this);
        }
    }

    public void Bind(Hero hero) => card?.Setup(hero, true);

    public void BindRemote(RemoteHeroData record) => card?.Setup(record, false);
}
