/*
 * Creates the widgets of the challenge page in one pass, positions them and hands them to the
 * fields of a ChallengeManager, which Build returns. Tab makes one bet tab per index, and
 * UIChallengeRoomLook makes the room row that serves as template. Nothing is kept between calls,
 * so each Build gives a separate canvas and page. Behaviour belongs to the manager: here the
 * buttons get a look and a place but no click handlers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.loading;
using game.shop;

namespace game.social.challenge;

/// <summary>
/// Builds the challenge page on a canvas of its own, its root inactive (so it wakes and asks nothing) until its holder turns it on: an opaque
/// background that hides the lobby's title behind it, the title, one
/// tab per bet level, the create and enter-code buttons, the connecting panel and the list of open rooms, whose first row is the template of the others.
/// </summary>
public static class ChallengeManagerLook
{
    /// <summary>
    /// Tab centres the row on index 1, so another count would need a new offset there to stay
    /// centred.
    /// </summary>
    public const int kTabCount = 3;
    public const float kRowHeight = 176;
    public const string kEnterCodeTerm = "TXT_CHALLENGE_ENTER_CODE";

    private static readonly Color s_panel = new(30, 38, 66);
    private static readonly Color s_tab = new(64, 84, 140);
    private static readonly Color s_loading = new(16, 20, 36, 220);

    public static ChallengeManager Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Challenge");
        var root = UiFactory.Element(canvas, "Challenge page").Fill();
        // This must come before the manager is added: on an active root it could wake while its
        // fields below are still unset.
        root.SceneObject.SetActive(false);
        var background = UiFactory.Image(root, "Background", s_panel, look.Radius);
        background.RectTransform.Fill(16, 16, 16, 16);

        var header = UiFactory.Label(background, string.Empty, 44, look.Header, name: "Header").Localized(ChallengeManager.kHeaderTerm);
        header.bold = true;
        // The anchor is the top centre of the background, so a negative y moves down from the top
        // edge.
        header.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(640, 60));

        var manager = root.SceneObject.AddComponent<ChallengeManager>();
        for (var i = 0; i < kTabCount; i++)
        {
            // Tabs are added in index order, so the list runs from left to right as on screen.
            manager.uiBetRoomTabs.Add(Tab(background, i, look));
        }
        manager.createRoomButton = UiFactory.Button(background, "Create room", string.Empty, look.Button, look with { FontSize = 24 });
        // The root is inactive, so the search must include inactive objects; otherwise the label
        // would not be found and Localized would be called on null.
        manager.createRoomButton.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(ChallengeManager.kCreateTerm);
        manager.createRoomButton.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -28), new Vector2(150, 60));
        manager.challengeBtn.Add(manager.createRoomButton);
        manager.enterCodeButton = UiFactory.Button(background, "Enter code", string.Empty, s_tab, look with { FontSize = 24 });
        manager.enterCodeButton.GetComponentInChildren<TextLabel>(includeInactive: true)!.Localized(kEnterCodeTerm);
        manager.enterCodeButton.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(20, -28), new Vector2(190, 60));
        manager.challengeBtn.Add(manager.enterCodeButton);
        manager.roomListTextTitle = UiFactory.Label(background, string.Empty, 28, Color.White, name: "Rooms title");
        manager.roomListTextTitle.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -206), new Vector2(640, 40));

        var list = UiFactory.Element(background, "Rooms");
        list.anchorMin = Vector2.Zero;
        list.anchorMax = Vector2.One;
        list.offsetMin = new Vector2(16, 16);
        // The list stretches with the background but leaves 236 units free at the top for the
        // header, buttons, tabs and the rooms title, which is placed at -206.
        list.offsetMax = new Vector2(-16, -236);
        var rows = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.spacing = 12;
        // The group sets the width and height of the rows, and rows are also stretched to the full
        // width; spacing alone separates them vertically.
        rows.childControlWidth = rows.childControlHeight = rows.childForceExpandWidth = true;
        manager.challengeRoomParent = list.Transform;
        // The template is built inside the same parent that the manager gets for its rows, then
        // switched off so that it does not show as an open room.
        manager.challengeRoomSlot = UIChallengeRoomLook.Build(list, look);
        manager.challengeRoomSlot.SceneObject.SetActive(false);

        var loading = UiFactory.Image(background, "Connecting", s_loading, look.Radius);
        loading.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 120));
        var connecting = UiFactory.Label(loading, string.Empty, 30, Color.White).Localized(ChallengeManager.kConnectingTerm);
        connecting.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(400, 40));
        LoadingDots.AddTo(loading, new Vector2(0, -24), Color.White);
        loading.SceneObject.SetActive(false);
        manager.loadingPanel = loading.SceneObject;
        return manager;
    }

    private static UIBetRoomTab Tab(Image parent, int index, UiLook look)
    {
        var button = UiFactory.Button(parent, "Bet tab " + index, string.Empty, s_tab, look);
        // Tabs sit 214 apart around the centre: index 0 gives -214, 1 gives 0 and 2 gives 214.
        // With a width of 200 that leaves a gap of 14.
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2((index - 1) * 214, -136), new Vector2(200, 76));
        var coin = UiFactory.Element(button, "Coin").At(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(36, 36));
        ItemIcon.Draw(coin, ItemType.IGC, 36);
        // The button's own label doubles as the bet text; it starts empty and is reached through
        // tab.betText.
        var bet = button.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        bet.fontSize = 34;
        bet.bold = true;
        var tab = button.SceneObject.AddComponent<UIBetRoomTab>();
        (tab.betText, tab.button) = (bet, button);
        return tab;
    }
}
