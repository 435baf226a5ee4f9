using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// A cell of a hero grid: an owned hero card, or a card built from the backend's hero record (a material). A tap
/// on the card reaches <see cref="onClicked"/>, which the grid sets.
/// </summary>
public sealed class HeroCardViewsHolder : RecyclingCell
{
    public HeroCardTile? tile;
    public Action<HeroCardViewsHolder> onClicked = static _ => { };

    /// <summary>The owned card shown; none for a material.</summary>
    public Hero? Hero { get; private set; }

    /// <summary>The material shown; none for an owned card.</summary>
    public RemoteHeroData? Material { get; private set; }

    /// <summary>A cell template under the parent, hidden, holding one card tile.</summary>
    public static HeroCardViewsHolder Build(Component parent)
    {
        var root = UiFactory.Element(parent, "Hero cell");
        root.sizeDelta = HeroCardTile.kSize + new Vector2(12, 12);
        var cell = root.SceneObject.AddComponent<HeroCardViewsHolder>();
        cell.tile = HeroCardTile.Build(root, Vector2.Zero);
        root.SceneObject.SetActive(false);
        return cell;
    }

    protected override void Awake()
    {
        if (tile is not null)
        {
            tile.Button.Clicked += () => onClicked(this);
        }
    }

    public void Bind(Hero hero)
    {
        (Hero, Material) = (hero, null);
        tile?.Show(hero, selected: false);
    }

    public void BindRemote(RemoteHeroData record)
    {
        (Hero, Material) = (null, record);
        tile?.Show(record, selected: false);
    }
}
