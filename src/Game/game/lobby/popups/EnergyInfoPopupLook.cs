using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.liveops.rewards.daily;
using game.shop;
using game.shop.soulstone;

namespace game.lobby.popups;

/// <summary>
/// The energy popup in the default look: the energy mark and title, a close cross in the top right corner, a line on
/// what energy does, the player's energy against its maximum with the countdown to the daily quests' refresh, and one row per step of the energy table (the NFT heroes owned and the energy they give), from the
/// remote configuration when it is read.
/// </summary>
public static class EnergyInfoPopupLook
{
    public const string kTitleTerm = "TXT_ENERGY";
    public const string kDescriptionTerm = "TXT_ENERGY_DESC";
    public const string kRowTerm = "TXT_ENERGY_ROW";

    private const float kRowHeight = 44;
    private const float kDisplayHeight = 84;

    public static void Register() => PopupDatabase.Register(EnergyInfoPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var rows = EnergyInfoConfig.Instance.entries;
        var size = new Vector2(600, 300 + kDisplayHeight + rows.Count * kRowHeight);
        var (_, panel) = UiFactory.Popup(root, size, look);
        root.AddComponent<EnergyInfoPopup>();
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
        ItemIcon.Draw(UiFactory.Element(panel, "Icon").At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(70, 70)), ItemType.Energy, 70);
        var title = UiFactory.Label(panel, Localization.Get(kTitleTerm), 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(size.X - 40, 56));
        var description = UiFactory.Label(panel, Localization.Get(kDescriptionTerm), 24, look.Text, name: "Description");
        description.wrap = true;
        description.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(size.X - 60, 90));
        EnergyManager.Build(panel, new Vector2(0.5f, 1), new Vector2(0, -256), LeaderboardDailyReward.kDailyQuestGroup);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = UiFactory.Image(panel, $"Row {i}", i % 2 == 0 ? look.Row : look.ListBackground, 10);
            row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -260 - kDisplayHeight - i * kRowHeight), new Vector2(size.X - 80, kRowHeight - 4));
            var text = UiFactory.Label(row, Localization.Get(kRowTerm, ("nft", rows[i].nft), ("energy", rows[i].energy)), 24, look.Text, name: "Text");
            text.RectTransform.Fill();
        }
    }
}
