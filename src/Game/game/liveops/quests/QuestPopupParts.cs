using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.quests;

/// <summary>
/// The parts the main-quest and the periodic-quest popups share in the default look: the title at the top, the close
/// button at the bottom, and on a quest row the claim button with the "Done" tick in its place.
/// </summary>
public static class QuestPopupParts
{
    private static readonly Color s_done = new(140, 220, 140);

    public static void Title(Component panel, string text, UiLook look)
    {
        var title = UiFactory.Label(panel, text, 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 60));
    }

    public static Button CloseButton(Component panel, UiLook look)
    {
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(240, 76));
        return close;
    }

    /// <summary>The claim button, <paramref name="claimHeight"/> high, at the row's right, and the "Done" tick at the same place.</summary>
    public static (Button Claim, SceneObject Done) ClaimOrDone(Component plate, float claimHeight, UiLook look)
    {
        var claim = UiFactory.Button(plate, "Claim", "Claim", look.Button, look);
        claim.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, claimHeight));
        var done = UiFactory.Label(plate, "✓ Done", 28, s_done, name: "Claimed");
        done.bold = true;
        done.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 60));
        return (claim, done.SceneObject);
    }
}
