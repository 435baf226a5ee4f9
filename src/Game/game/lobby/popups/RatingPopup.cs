/*
 * Asks the player to rate the game and hands a yes over to GameRating. Show registers the builder
 * on first use, requests review information if none is held, and then shows the popup. Build wires
 * the rate button to ConfirmRating, the one path that sets the answered flag; the close button and
 * a tap outside leave it as it was.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.pictures;
using game.playerdata;
using kolra.services;
using kolra.ui.helpers;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The prompt to rate the game: opening it asks the store for review information when none is held, agreeing marks the
/// prompt answered and starts the store's review; closing changes nothing.
/// </summary>
public sealed class RatingPopup : BasePopup
{
    public const string kPopupName = "lobby/rating";
    public const string kTitle = "Enjoying Hero Defence?";
    public const string kQuestion = "Tell other defenders with a rating in the store.";
    public const string kRate = "Rate now";

    public static RatingPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        // The request goes out before the popup is shown, so it can proceed while the player
        // reads. Its outcome is not looked at here, and the popup shows either way.
        if (!GameRating.HasReviewInfo)
        {
            GameRating.RequestReviewInfo();
        }
        return Show<RatingPopup>(kPopupName)!;
    }

    /// <summary>
    /// Sets the flag before the store's review starts and whatever comes of it: RatingEndShow
    /// records that the player agreed, not that a rating was given.
    /// </summary>
    public void ConfirmRating()
    {
        UserSaveData.Ins.RatingEndShow = true;
        Hide();
        GameRating.Show();
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 480), look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<RatingPopup>();
        var title = UiFactory.Label(panel, kTitle, 40, look.Header, name: "Title");
        title.bold = true;
        UiKitLayout.Strip(title.RectTransform, 30, 56);
        var stars = UiFactory.Element(panel, "Stars").At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(420, 70));
        for (var i = 0; i < 5; i++)
        {
            var star = UiFactory.Image(stars, "Star", new Color(250, 200, 60));
            star.sprite = Sprite.Of(DrawnPictures.For("textures/stars/star1.png"));
            // The x offsets run 4, 88, 172, 256 and 340: a step of 84 with stars 70 wide leaves
            // gaps of 14 in the 420-wide row.
            star.RectTransform.At(new Vector2(0, 0.5f), new Vector2(i * 84 + 4, 0), new Vector2(70, 70));
        }
        var question = UiFactory.Label(panel, kQuestion, 28, look.Text, name: "Question");
        UiKitLayout.Strip(question.RectTransform, 230, 80, 40);
        var rate = UiFactory.Button(panel, "Rate", kRate, look.Button, look);
        rate.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(280, 84));
        rate.Clicked += view.ConfirmRating;
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }
}
