using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.popups;
using game.shop.currencies;
using kolra.ui.meta.shop;
using kolra.userdata.currencies;

namespace game.social.profile;

/// <summary>The parts both profile looks share: the match record table, the flag, the change-name button with its price and the action buttons.</summary>
public static class UserProfileLookParts
{
    public const string kWins = "Wins";
    public const string kLosses = "Losses";
    public const string kWinRate = "Win rate";
    public const string kBestRankScore = "Best rank score";
    public const string kBestCoopWave = "Best co-op wave";
    public const string kHeroes = "Heroes";
    public const string kHighestRP = "Highest rank points";

    /// <summary>The change-name button's label size, which keeps its words on one line beside the price.</summary>
    private const float kChangeNameFontSize = 24;

    /// <summary>The label size of a half-width button, whose two lines of words then fit its height.</summary>
    private const float kHalfWidthFontSize = 20;

    private static readonly Color s_row = new(40, 50, 80);
    private static readonly Color s_frame = new(230, 230, 240);

    /// <summary>The seven texts of the match record, in the order of the table.</summary>
    public sealed record Record(TextLabel Wins, TextLabel Losses, TextLabel WinRate, TextLabel MaxTrophy, TextLabel MaxCoopWave,
        TextLabel Heroes, TextLabel HighestRP);

    /// <summary>A table of the match record under the parent's top, a row of 46 units for each value, 330 wide.</summary>
    public static Record Stats(Component parent, UiLook look)
    {
        var names = new[] { kWins, kLosses, kWinRate, kBestRankScore, kBestCoopWave, kHeroes, kHighestRP };
        var values = new TextLabel[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var row = UiFactory.Image(parent, names[i], s_row, 10);
            row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16 - i * 52), new Vector2(330, 46));
            var name = UiFactory.Label(row, names[i], 21, look.Text, TextAnchor.MiddleLeft, "Name");
            name.RectTransform.Fill(12, 90);
            values[i] = UiFactory.Label(row, "0", 24, look.Header, TextAnchor.MiddleRight, "Value");
            values[i].bold = true;
            values[i].RectTransform.Fill(240, 12);
        }
        return new Record(values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
    }

    /// <summary>The nation flag in a light frame at the position.</summary>
    public static UICountryFlag Flag(Component parent, Vector2 anchor, Vector2 position)
    {
        var frame = UiFactory.Image(parent, "Flag", s_frame, 6);
        frame.RectTransform.At(anchor, position, new Vector2(FlagPainter.kWidth + 8, FlagPainter.kHeight + 8));
        var icon = UiFactory.Image(frame, "Icon", Color.White, 4);
        icon.RectTransform.Fill(4, 4, 4, 4);
        var flag = frame.SceneObject.AddComponent<UICountryFlag>();
        (flag.uiFlagIcon, flag.isStartLoad) = (icon, true);
        return flag;
    }

    /// <summary>A button of the text at the position.</summary>
    public static Button Action(Component parent, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, UiLook look)
    {
        var button = UiFactory.Button(parent, text, text, color, look);
        button.GetComponent<RectTransform>()!.At(anchor, position, size);
        return button;
    }

    /// <summary>A button of the text at the position, half the width of the others, its words in two lines at most.</summary>
    public static Button HalfWidthAction(Component parent, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, UiLook look)
    {
        var button = Action(parent, text, anchor, position, size, color, look);
        button.GetComponentInChildren<TextLabel>(true)!.fontSize = kHalfWidthFontSize;
        return button;
    }

    /// <summary>The change-name button with the rename price in CGC on its right, its words on one line beside the price.</summary>
    public static (Button Button, UIPrice Price) ChangeName(Component parent, Vector2 anchor, Vector2 position, UiLook look)
    {
        var button = Action(parent, "Change name", anchor, position, new Vector2(300, 64), look.Button, look);
        var words = button.GetComponentInChildren<TextLabel>(true)!.Localized(NamePopupLooks.kChangeNameTitle);
        (words.fontSize, words.wrap) = (kChangeNameFontSize, false);
        words.RectTransform.Fill(10, 110);
        var plate = UiFactory.Image(button, "Price", look.ListBackground, 12);
        plate.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(104, 48));
        plate.raycastTarget = false;
        var price = plate.SceneObject.AddComponent<UIPrice>();
        price.currencyId = new CurrencyId(CGC.Currency?.id ?? -1);
        var coin = UiFactory.Image(plate, "Coin", new Color(236, 178, 40), 15);
        coin.RectTransform.At(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(30, 30));
        UiFactory.Label(coin, "C", 18, new Color(150, 96, 10)).RectTransform.Fill();
        price.icon = coin;
        price.priceText = UiFactory.Label(plate, string.Empty, 22, look.Text, TextAnchor.MiddleRight, "Value");
        price.priceText.RectTransform.Fill(40, 8);
        return (button, price);
    }
}
