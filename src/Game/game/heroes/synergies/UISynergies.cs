/*
 * Shows the synergies that the player's current deck has reached. Build assembles the row and one
 * hidden view template; enabling the row subscribes it to the save data, and each notification
 * recounts the deck through TeamSynergySet and hands the active trackers to listContainer. The
 * container and template must be in place before the first enabling, because that already draws.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.heroes;
using game.effects.synergy;
using game.heroes.cards;
using game.playerdata;
using kolra.ui.lists;
using kolra.userdata;
using kolra.util;

namespace game.heroes.synergies;

/// <summary>
/// The row of the active synergies of the player's deck in use, one <see cref="UISynergy"/> each; it follows the
/// save data's deck scope while enabled (drawn at once on enabling) and rebuilds the row on every notification.
/// </summary>
public sealed class UISynergies : Component, IScopeObserver
{
    public const float kViewSize = 72;

    public Transform? container;

    public UIListContainer<SynergyEffectTracker, UISynergy> listContainer { get; } = new();

    /// <summary>A row under the parent, its view template hidden inside it.</summary>
    public static UISynergies Build(Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var row = UiFactory.Element(parent, "Synergies").At(anchor, position, size);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 10;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Inactive during assembly, so OnEnable and its first draw wait until the container is
        // assigned and the template exists.
        row.SceneObject.SetActive(false);
        var synergies = row.SceneObject.AddComponent<UISynergies>();
        synergies.container = row.SceneObject.Transform;
        Template(row).SceneObject.SetActive(false);
        row.SceneObject.SetActive(true);
        return synergies;
    }

    protected override void OnEnable() => UserSaveData.Ins.Subscribe(this, true, UserSaveData.kDeckScope);

    /// <summary>
    /// Looks the save data up with a null check, so disabling does nothing when there is none.
    /// </summary>
    protected override void OnDisable() => LocalData.Get<UserSaveData>()?.Unsubscribe(this);

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        // OfType also drops null entries, so empty places in the deck are not counted.
        var heroes = UserSaveData.Ins.UsingDeck.OwnedHeroes.OfType<Hero>();
        listContainer.SetList(container, new TeamSynergySet(heroes).ActiveTrackers.ToList());
    }

    /// <summary>
    /// The icon's 4 + 46 and the count's 2 + 20 add up to the 72 of kViewSize, so resizing one
    /// means adjusting the others.
    /// </summary>
    private static UISynergy Template(RectTransform row)
    {
        var background = UiFactory.Image(row, "Synergy", Color.White, 14);
        background.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(kViewSize, kViewSize));
        var button = background.SceneObject.AddComponent<Button>();
        button.targetGraphic = background;
        var view = background.SceneObject.AddComponent<UISynergy>();
        view.background = background;
        view.icon = UiFactory.Image(background, "Icon", Color.White);
        view.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(46, 46));
        // Lets taps through to the background, which carries the button.
        view.icon.raycastTarget = false;
        view.active = UiFactory.Label(background, string.Empty, 16, new Color(24, 22, 30), TextAnchor.MiddleCenter, "Count");
        view.active.bold = true;
        view.active.raycastTarget = false;
        view.active.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(kViewSize, 20));
        return view;
    }
}
