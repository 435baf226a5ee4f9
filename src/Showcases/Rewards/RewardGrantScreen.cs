using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using kolra.data;
using kolra.meta.rewards;
using kolra.util;

namespace Showcases.Rewards;

/// <summary>
/// The reward showcase's screen: a button per sample prize, the player's balances of what the prizes change, and the
/// icon items the last grant returned, each with its drawn icon (a currency as the shop draws it), name and amount.
/// </summary>
public sealed class RewardGrantScreen : Component
{
    private const float kRowHeight = 92;
    private const float kIconSize = 68;

    private readonly List<(TextLabel Label, Func<string> Value)> _balances = [];
    private Image? _balancePanel;
    private RectTransform? _rows;
    private TextLabel? _given;

    /// <summary>The buttons, in the order they were added.</summary>
    public List<Button> Buttons { get; } = [];

    /// <summary>How many rows the list shows.</summary>
    public int RowCount { get; private set; }

    /// <summary>Builds the screen on a new canvas of the active scene.</summary>
    public static RewardGrantScreen Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Reward screen");
        var background = UiFactory.Image(canvas, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        var screen = background.SceneObject.AddComponent<RewardGrantScreen>();

        var bar = UiFactory.Image(background, "Title bar", look.Panel);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 110));
        var title = UiFactory.Label(bar, "Rewards", 44, look.Header);
        title.bold = true;
        title.RectTransform.Fill(top: 12, bottom: 42);
        UiFactory.Label(bar, "Grant a prize; the list shows what it gave", 24, look.Text).RectTransform.Fill(top: 70, bottom: 8);

        var balances = UiFactory.Image(background, "Balances", look.ListBackground, look.Radius);
        balances.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -128), new Vector2(680, 150));
        screen._balancePanel = balances;

        var list = UiFactory.Image(background, "Given", look.ListBackground, look.Radius);
        list.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -520), new Vector2(680, 640));
        screen._given = UiFactory.Label(list, "Nothing granted yet", 30, look.Header, TextAnchor.MiddleLeft);
        screen._given.bold = true;
        screen._given.RectTransform.Fill(left: 24, right: 24, top: 14, bottom: 640 - 70);
        screen._rows = UiFactory.Element(list, "Rows");
        screen._rows.Fill(left: 16, right: 16, top: 80, bottom: 16);
        return screen;
    }

    /// <summary>Adds a balance cell: its drawn icon, its caption and its value, read again at every refresh.</summary>
    public void AddBalance(string caption, Action<RectTransform> drawIcon, Func<string> value)
    {
        var look = UiLook.Default;
        var cell = UiFactory.Element(_balancePanel!, caption);
        cell.At(new Vector2(0, 0.5f), new Vector2(10 + _balances.Count * 166, 0), new Vector2(160, 140));
        var icon = UiFactory.Element(cell, "Icon");
        icon.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(60, 60));
        drawIcon(icon);
        var label = UiFactory.Label(cell, value(), 30, look.Text);
        label.bold = true;
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(160, 36));
        UiFactory.Label(cell, caption, 20, look.Placeholder).RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(160, 26));
        _balances.Add((label, value));
    }

    /// <summary>Adds a button with a drawn icon, in a grid of two columns below the balances.</summary>
    public Button AddButton(string text, Action<RectTransform> drawIcon, Action onClick)
    {
        var look = UiLook.Default;
        var (column, row) = (Buttons.Count % 2, Buttons.Count / 2);
        var button = UiFactory.Button(SceneObject.GetComponent<RectTransform>()!, text, "", look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(column == 0 ? -172 : 172, -300 - row * 108), new Vector2(336, 96));
        var label = button.GetComponentInChildren<TextLabel>()!;
        label.text = text;
        label.fontSize = 28;
        label.alignment = TextAnchor.MiddleLeft;
        label.RectTransform.Fill(left: 96);
        var icon = UiFactory.Element(button, "Icon");
        icon.At(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(64, 64));
        drawIcon(icon);
        button.Clicked += onClick;
        Buttons.Add(button);
        return button;
    }

    /// <summary>Lists the icon items of a grant under its title and reads every balance again.</summary>
    public void Show(string title, IconItemList? result)
    {
        _given!.text = "Given: " + title;
        TransformHelpers.DestroyChildren(_rows!.Transform);
        var items = result?.items ?? [];
        for (var i = 0; i < items.Count; i++)
        {
            AddRow(items[i], i);
        }
        RowCount = items.Count;
        foreach (var (label, value) in _balances)
        {
            label.text = value();
        }
    }

    private void AddRow(IconItemData item, int index)
    {
        var look = UiLook.Default;
        var row = UiFactory.Image(_rows!, item.name, look.Row, 14);
        row.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -index * (kRowHeight + 8)), new Vector2(648, kRowHeight));
        var icon = UiFactory.Element(row, "Icon");
        icon.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(kIconSize, kIconSize));
        if (Kind(item) is { } kind)
        {
            ItemIcon.Draw(icon, kind, kIconSize);
        }
        else
        {
            RewardIconArt.Draw(icon, item);
        }
        var name = UiFactory.Label(row, RowName(item), 30, look.Text, TextAnchor.MiddleLeft);
        name.bold = true;
        name.RectTransform.Fill(left: 104, right: 200);
        var amount = UiFactory.Label(row, RowAmount(item), 30, look.Header, TextAnchor.MiddleRight);
        amount.bold = true;
        amount.RectTransform.Fill(left: 400, right: 24);
    }

    private static string RowName(IconItemData item) => item switch
    {
        PropertyIconItemData stat => UserPropertyAsset.Ins?.FindStat(stat.statId)?.displayName ?? item.name,
        ChestIconItemData chest => chest.chest.displayName + " keys",
        _ => Kind(item) is { } kind ? ItemNames.Of(kind) ?? item.name : item.name,
    };

    /// <summary>The reward kind of a currency item the shop draws; none for any other item.</summary>
    private static ItemType? Kind(IconItemData item) => item is CurrencyIconItemData currency ? GameGlobals.CurrencyKind(currency.currency.id) : null;

    private static string RowAmount(IconItemData item) => item switch
    {
        PropertyIconItemData stat => "= " + stat.value.ToString(CultureInfo.InvariantCulture),
        CurrencyIconItemData => "+" + item.amount.ToString(CultureInfo.InvariantCulture),
        _ => "x" + item.amount.ToString(CultureInfo.InvariantCulture),
    };
}
