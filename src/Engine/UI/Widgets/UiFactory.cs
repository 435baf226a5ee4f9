/*
 * Assembles widgets as small trees of scene objects, with every visible part made by Element,
 * Image or Label. A widget method normally builds its background and parts first, adds the
 * behaviour component, and then assigns the parts to that component's fields. At and Fill place
 * the rectangles and return them, so calls can be chained. Where a look parameter is left null,
 * UiLook.Default supplies the colours, radius and font size. Apart from the rectangles set here,
 * callers place the returned widget themselves.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Builds UI trees in code: elements with rectangles, and the standard widgets wired to their parts (a button's
/// label, a field's placeholder, a scroll view's viewport and content) in the <see cref="UiLook"/>.
/// Works on live objects and on detached template trees alike.
/// </summary>
public static class UiFactory
{
    /// <summary>A screen-space canvas at the root of the active scene.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Element(SceneObject parent, string name)
    {
        var child = parent.AddChild(name);
        return child.AddComponent<RectTransform>();
    }

    public static RectTransform Element(Component parent, string name) => Element(parent.SceneObject, name);

    /// <summary>Anchors and pivot at one point of the parent, at an offset, with a size.</summary>
    public static RectTransform At(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Sharing one point between anchors and pivot makes position the gap from that point:
        // anchor (0.5, 1) with position (0, -30) puts the top edge 30 units below the parent's
        // top.
        rect.anchorMin = rect.anchorMax = rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>Stretched over the parent, inset by the given margins.</summary>
    public static RectTransform Fill(this RectTransform rect, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        // Stretch comes first because the anchors must span the parent before the offsets can act
        // as margins.
        rect.Stretch();
        rect.offsetMin = new Vector2(left, bottom);
        // The upper offsets are negated because offsetMax is measured from the parent's top right
        // corner: a right margin of 20 becomes -20, which moves the edge inwards.
        rect.offsetMax = new Vector2(-right, -top);
        return rect;
    }

    public static Image Image(Component parent, string name, Color color, float cornerRadius = 0)
    {
        var image = Element(parent, name).SceneObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    public static TextLabel Label(Component parent, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Label")
    {
        var label = Element(parent, name).SceneObject.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    public static Button Button(Component parent, string name, string text, Color color, UiLook? look = null)
    {
        look ??= UiLook.Default;
        var image = Image(parent, name, color, look.Radius);
        // The button sits on the same object as its background image, which is also the graphic it
        // tints.
        var button = image.SceneObject.AddComponent<Button>();
        button.targetGraphic = image;
        var label = Label(image, text, look.FontSize, look.Text);
        label.bold = true;
        label.RectTransform.Fill();
        return button;
    }

    public static InputField InputField(Component parent, string name, string placeholderText, UiLook? look = null)
    {
        look ??= UiLook.Default;
        var image = Image(parent, name, look.Field, look.Radius * 0.6f);
        var field = image.SceneObject.AddComponent<InputField>();
        field.targetGraphic = image;
        var placeholder = Label(image, placeholderText, look.FontSize, look.Placeholder, TextAnchor.MiddleLeft, "Placeholder");
        // The placeholder and the typed text get identical margins and alignment, so the text
        // starts where the placeholder stood.
        placeholder.RectTransform.Fill(left: 20, right: 20);
        var text = Label(image, "", look.FontSize, look.DarkText, TextAnchor.MiddleLeft, "Text");
        text.wrap = false;
        text.RectTransform.Fill(left: 20, right: 20);
        field.placeholder = placeholder;
        field.textComponent = text;
        return field;
    }

    /// <summary>A scroll view: a background that takes drags, a clipping viewport and an empty content.</summary>
    public static ScrollRect ScrollView(Component parent, string name, bool vertical, UiLook? look = null) =>
        ScrollView<ScrollRect>(parent, name, vertical, look);

    /// <summary>A scroll view whose scrolling component is a <typeparamref name="T"/>.</summary>
    public static T ScrollView<T>(Component parent, string name, bool vertical, UiLook? look = null) where T : ScrollRect, new()
    {
        look ??= UiLook.Default;
        var background = Image(parent, name, look.ListBackground, look.Radius * 0.6f);
        var scroll = background.SceneObject.AddComponent<T>();
        // The 8-unit inset keeps a rim of the background visible around the clipped area.
        var viewport = Element(background, "Viewport").Fill(8, 8, 8, 8);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Element(viewport, "Content");
        // A vertical list's content spans the viewport's width along its top edge; a horizontal
        // one spans the height along the left edge.
        content.anchorMin = vertical ? new Vector2(0, 1) : new Vector2(0, 0);
        content.anchorMax = vertical ? new Vector2(1, 1) : new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        // With no extra size, the content matches the viewport across the scrolling direction and
        // has zero length along it, until something sizes it. The top left pivot makes it grow
        // downwards or to the right.
        content.sizeDelta = Vector2.Zero;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.vertical = vertical;
        scroll.horizontal = !vertical;
        return scroll;
    }

    public static Toggle Toggle(Component parent, string name, string text, UiLook? look = null)
    {
        look ??= UiLook.Default;
        var root = Element(parent, name);
        var box = Image(root, "Box", look.Field, 8);
        box.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48, 48));
        var check = Image(box, "Check", look.Button, 6);
        // Margins of 9 inside the 48-unit box leave a check mark of 30 by 30.
        check.RectTransform.Fill(9, 9, 9, 9);
        var label = Label(root, text, look.FontSize, look.Text, TextAnchor.MiddleLeft);
        // The left margin is the 48-unit box plus a gap of 16.
        label.RectTransform.Fill(left: 64);
        // The toggle lives on the root, while the box takes the state tint and the check is the
        // part shown or hidden.
        var toggle = root.SceneObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = check;
        return toggle;
    }

    public static Slider Slider(Component parent, string name, UiLook? look = null)
    {
        look ??= UiLook.Default;
        var track = Image(parent, name, look.ListBackground, 12);
        var fill = Image(track, "Fill", look.Button, 12);
        var handle = Image(track, "Handle", look.Field, 20);
        // The slider collapses the handle's anchors to a point, so this becomes the handle's full
        // size.
        handle.RectTransform.sizeDelta = new Vector2(40, 40);
        var slider = track.SceneObject.AddComponent<Slider>();
        // The state tint goes to the handle; the track and fill keep their colours.
        slider.targetGraphic = handle;
        slider.fillRect = fill.RectTransform;
        // The slider moves only the fill's anchors, so any size left here would be added to the
        // filled length.
        fill.RectTransform.sizeDelta = Vector2.Zero;
        slider.handleRect = handle.RectTransform;
        return slider;
    }

    public static Dropdown Dropdown(Component parent, string name, IEnumerable<string> options, UiLook? look = null)
    {
        look ??= UiLook.Default;
        var image = Image(parent, name, look.Field, look.Radius * 0.6f);
        var dropdown = image.SceneObject.AddComponent<Dropdown>();
        dropdown.targetGraphic = image;
        var caption = Label(image, "", look.FontSize, look.DarkText, TextAnchor.MiddleLeft, "Caption");
        // The wider right margin keeps the caption clear of the arrow, which is drawn against the
        // right edge.
        caption.RectTransform.Fill(left: 20, right: 56);
        var arrow = Label(image, "▼", look.FontSize * 0.7f, look.DarkText, TextAnchor.MiddleRight, "Arrow");
        arrow.RectTransform.Fill(right: 20);
        dropdown.captionText = caption;
        dropdown.options.AddRange(options);
        dropdown.look = look;
        // Runs last, once the caption label and the options are in place.
        dropdown.RefreshCaption();
        return dropdown;
    }

    /// <summary>The size of a <see cref="Dialog"/>'s panel.</summary>
    public static readonly Vector2 DialogSize = new(600, 380);

    /// <summary>A dialog's content in a panel of <see cref="DialogSize"/>: a title at the top, a wrapped message below it and one button at the bottom.</summary>
    public static (TextLabel Title, TextLabel Message, Button Button) Dialog(Component panel, string title, string message, string buttonText, UiLook? look = null)
    {
        look ??= UiLook.Default;
        var titleText = Label(panel, title, 40, look.Header, name: "Title");
        titleText.bold = true;
        titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(DialogSize.X - 40, 60));
        var messageText = Label(panel, message, 28, look.Text, name: "Message");
        messageText.wrap = true;
        // In a panel 380 high, the title covers 30 to 90 from the top, the message 100 to 240 and
        // the button 266 to 350. Changing one height or DialogSize means checking the others for
        // overlap.
        messageText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(DialogSize.X - 60, 140));
        var button = Button(panel, "Confirm", buttonText, look.Button, look);
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(260, 84));
        return (titleText, messageText, button);
    }

    /// <summary>
    /// Fills a popup template root: a full-screen dimmed overlay (a tap on it is a tap outside) and a centred
    /// rounded panel of the given size, returned for the popup's content.
    /// </summary>
    public static (UiPopup Popup, Image Panel) Popup(SceneObject root, Vector2 panelSize, UiLook? look = null)
    {
        look ??= UiLook.Default;
        // The rectangle is added here, so the root is expected to come without one.
        root.AddComponent<RectTransform>().Stretch();
        var popup = root.AddComponent<UiPopup>();
        var overlay = Image(popup, "Overlay", look.Overlay);
        overlay.RectTransform.Fill();
        overlay.SceneObject.AddComponent<PopupOverlay>().popup = popup;
        var border = Image(popup, "Frame", look.PanelBorder, look.Radius + 6);
        // The frame is 12 larger each way and the panel is inset by 6 per side, so the panel ends
        // up exactly panelSize: 600 by 380 gives a frame of 612 by 392.
        border.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize + new Vector2(12, 12));
        var panel = Image(border, "Panel", look.Panel, look.Radius);
        panel.RectTransform.Fill(6, 6, 6, 6);
        // The popup's content is the frame, so the border belongs to it, while callers get the
        // inner panel to fill.
        popup.content = border.RectTransform;
        return (popup, panel);
    }
}
