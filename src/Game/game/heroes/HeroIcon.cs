using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.standins;
using game.heroes.cards;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.heroes;

/// <summary>
/// A hero's icon drawn from shapes and text: a ring in the rarity's colour round a disc in the colour of the hero's
/// stand-in model, with the hero's initials; an empty socket with a plus sign when no hero is shown.
/// </summary>
public sealed class HeroIcon : Component
{
    private static readonly Color s_socket = new(28, 32, 50);
    private static readonly Color s_socketRing = new(86, 96, 130);
    private static readonly Color s_initials = new(20, 20, 28);

    public Image ring = null!;
    public Image disc = null!;
    public TextLabel initials = null!;

    /// <summary>The hero shown; none for the empty socket.</summary>
    public Hero? Hero { get; private set; }

    /// <summary>An icon of the given size centred in the parent, none of its parts catching the pointer.</summary>
    public static HeroIcon Build(Component parent, float size)
    {
        var ring = UiFactory.Image(parent, "Hero icon", s_socketRing, size / 2);
        ring.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        ring.raycastTarget = false;
        var icon = ring.SceneObject.AddComponent<HeroIcon>();
        icon.ring = ring;
        icon.disc = UiFactory.Image(ring, "Disc", s_socket, size / 2 - 5);
        icon.disc.RectTransform.Fill(5, 5, 5, 5);
        icon.disc.raycastTarget = false;
        icon.initials = UiFactory.Label(icon.disc, "+", size * 0.38f, s_socketRing);
        icon.initials.bold = true;
        icon.initials.raycastTarget = false;
        icon.initials.RectTransform.Fill();
        return icon;
    }

    public void Show(Hero? hero)
    {
        Hero = hero;
        if (hero is null)
        {
            (ring.color, disc.color, initials.color, initials.text) = (s_socketRing, s_socket, s_socketRing, "+");
            return;
        }
        ring.color = RarityBadge.ColorOf(hero.rarity);
        disc.color = StandInHeroes.TintOf(hero.Detail);
        initials.color = s_initials;
        initials.text = Initials(hero.Name);
    }

    /// <summary>Shows a deck hero as a match record holds it: its rarity's ring, its model's colour and its initials.</summary>
    public void Show(HeroInfo info)
    {
        var detail = HeroDetail.FindById(info.detailId);
        Hero = null;
        ring.color = RarityBadge.ColorOf(info.rarity);
        disc.color = StandInHeroes.TintOf(detail);
        initials.color = s_initials;
        initials.text = Initials(detail.Name);
    }

    /// <summary>The first two letters of the name, the first one upper case.</summary>
    public static string Initials(string name) =>
        name.Length == 0 ? "?" : char.ToUpperInvariant(name[0]) + (name.Length > 1 ? name[1..2].ToLowerInvariant() : string.Empty);
}
