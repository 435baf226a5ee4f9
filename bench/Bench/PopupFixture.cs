/*
 * Builds a popup over a game screen and feeds the recycling list inside it. Build lays out the
 * canvas from back to front, puts the fixture component on the canvas's own object, and keeps the
 * header, list and row template in its fields. The fixture is also the list's data source: its
 * three interface methods answer from the row index alone, so no row data is stored.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Bench;

/// <summary>
/// A rewards-style popup over a game screen, built in code: a screen canvas with a top bar, a panel with a
/// recycling list of twenty rows (images and labels, a claim button each), a name field and two buttons.
/// </summary>
public sealed class PopupFixture : Component, IRecyclingDataSource
{
    public const int Rows = 20;

    public RecyclingList? list;
    public BenchRowCell? rowTemplate;
    public TextLabel? header;

    public static PopupFixture Build()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Screen");
        var background = UiFactory.Image(canvas, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        var bar = UiFactory.Image(background, "Top bar", look.Panel, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 110));
        var fixture = canvas.SceneObject.AddComponent<PopupFixture>();
        fixture.header = UiFactory.Label(bar, "Daily rewards", 44, look.Header);
        fixture.header.RectTransform.Fill(top: 14, bottom: 40);

        var overlay = UiFactory.Image(canvas, "Overlay", look.Overlay);
        overlay.RectTransform.Fill();
        var panel = UiFactory.Image(overlay, "Panel", look.Panel, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 1000));
        var title = UiFactory.Label(panel, "Rewards", 44, look.DarkText);
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(460, 84));

        var scroll = UiFactory.ScrollView(panel, "Rewards", vertical: true, look);
        // The insets leave the list 1000 - 140 - 250 = 610 units of the panel's height, and keep
        // the bottom 250 for the name field and the two buttons.
        scroll.GetComponent<RectTransform>()!.Fill(left: 24, right: 24, top: 140, bottom: 250);
        fixture.list = scroll.SceneObject.AddComponent<RecyclingList>();
        fixture.list.scrollRect = scroll;
        fixture.list.spacing = 8;
        fixture.rowTemplate = BuildRow(look);

        var field = UiFactory.InputField(panel, "Name", "Hero name", look);
        field.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(560, 76));
        UiFactory.Button(panel, "Later", "Later", look.SecondaryButton, look).GetComponent<RectTransform>()!
            .At(new Vector2(0.5f, 0), new Vector2(-140, 40), new Vector2(250, 84));
        UiFactory.Button(panel, "Claim all", "Claim all", look.Button, look).GetComponent<RectTransform>()!
            .At(new Vector2(0.5f, 0), new Vector2(140, 40), new Vector2(250, 84));
        // Comes after the template, scroll rect and spacing are set, because GetCell hands
        // rowTemplate to the list without a null check.
        fixture.list.DataSource = fixture;
        return fixture;
    }

    public int GetCellCount(RecyclingView view) => Rows;

    /// <summary>
    /// Twenty rows of 96 with gaps of 8 come to 20 * 96 + 19 * 8 = 2072, well over the list's 610,
    /// so it has to scroll.
    /// </summary>
    public Vector2 GetCellSize(RecyclingView view, int index) => new(0, 96);

    /// <summary>
    /// Sets text, amount and fill on every call, since a dequeued cell can still show another row.
    /// Index 7 gives "Day 8", "400 gold" and a full icon; index 8 starts again at 1/8.
    /// </summary>
    public RecyclingCell GetCell(RecyclingView view, int index)
    {
        var cell = view.DequeueCell(rowTemplate!);
        cell.title!.text = "Day " + (index + 1);
        cell.amount!.text = (index + 1) * 50 + " gold";
        cell.icon!.fillAmount = (index % 8 + 1) / 8f;
        return cell;
    }

    /// <summary>
    /// The template is created detached, and its title, amount and icon must all be assigned here,
    /// as GetCell relies on them.
    /// </summary>
    private static BenchRowCell BuildRow(UiLook look)
    {
        var root = SceneObject.CreateDetached("Row");
        var background = root.AddComponent<Image>();
        background.color = look.Row;
        background.cornerRadius = 14;
        var cell = root.AddComponent<BenchRowCell>();
        // Each radius is half its image's side, which makes circles: 36 of 72 here, and 28 of the
        // 56 left by the icon's insets of 8.
        var iconBack = UiFactory.Image(background, "Icon back", look.ListBackground, 36);
        iconBack.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(72, 72));
        cell.icon = UiFactory.Image(iconBack, "Icon", look.Header, 28);
        cell.icon.RectTransform.Fill(8, 8, 8, 8);
        cell.icon.type = ImageType.Filled;
        cell.icon.fillMethod = FillMethod.Radial360;
        cell.title = UiFactory.Label(background, "", 30, look.Text, TextAnchor.MiddleLeft, "Title");
        cell.title.RectTransform.Fill(left: 104, right: 200, top: 10, bottom: 46);
        cell.amount = UiFactory.Label(background, "", 24, look.Header, TextAnchor.MiddleLeft, "Amount");
        cell.amount.RectTransform.Fill(left: 104, right: 200, top: 48, bottom: 8);
        UiFactory.Button(background, "Claim", "Claim", look.Button, look).GetComponent<RectTransform>()!
            .At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(170, 64));
        return cell;
    }
}
