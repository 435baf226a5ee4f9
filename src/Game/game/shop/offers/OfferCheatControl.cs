using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.userdata.heroes;

namespace game.shop.offers;

/// <summary>
/// A developer button that opens a hero offer on demand: its <see cref="offerID"/> names the popup and the rarity
/// (0 standard C, 1 special C, 2 standard R, 3 super R, 4 standard SR, 5 special SR, 6 standard SSR, 7 super SSR; any
/// other does nothing). A press asks the backend for the rarity's offered hero and opens the popup when the answer is
/// a success. Only a profile with its cheat switch on shows the button and lets it open anything.
/// </summary>
public sealed class OfferCheatControl : Component
{
    public int offerID;

    private Task _showing = Task.CompletedTask;

    /// <summary>Completes when the offer asked for last has been answered and, on success, shown.</summary>
    public Task Showing => _showing;

    /// <summary>The popup variant (0 standard, 1 special, 2 super) and rarity of the offer id; none for an id without one.</summary>
    public static (int Variant, RarityLevel Rarity)? OfferOf(int offerID) => offerID switch
    {
        0 => (0, RarityLevel.C),
        1 => (1, RarityLevel.C),
        2 => (0, RarityLevel.R),
        3 => (2, RarityLevel.R),
        4 => (0, RarityLevel.SR),
        5 => (1, RarityLevel.SR),
        6 => (0, RarityLevel.SSR),
        7 => (2, RarityLevel.SSR),
        _ => null,
    };

    /// <summary>A button for the offer id under the parent, hidden unless the profile allows cheats.</summary>
    public static OfferCheatControl Build(Component parent, int offerID, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var button = UiFactory.Button(parent, "Offer cheat " + offerID, "Offer " + offerID, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0, 1), topLeft, new Vector2(150, 56));
        var control = button.SceneObject.AddComponent<OfferCheatControl>();
        control.offerID = offerID;
        button.Clicked += control.OnClick;
        button.SceneObject.SetActive(GlobalConfig.CheatEnabled);
        return control;
    }

    /// <summary>Asks the backend for the rarity's hero and opens the variant's popup with it on a success.</summary>
    public async Task ShowOfferDialog(int variant, RarityLevel rarity)
    {
        if (!GlobalConfig.CheatEnabled)
        {
            return;
        }
        await OfferDialog.Show(variant, rarity);
    }

    private void OnClick()
    {
        if (OfferOf(offerID) is { } offer)
        {
            _showing = ShowOfferDialog(offer.Variant, offer.Rarity);
        }
    }
}
