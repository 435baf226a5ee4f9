using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace kolra.ui.tutorial;

/// <summary>
/// The templates the tutorial data names: the instruction panel (a light dimming overlay, a tap catcher over the
/// whole overlay, the text panel near the top with its tap-to-continue hint) and the dialog (the screen dimmed, a
/// framed panel with the title, the text and its OK button, and the closing animation). Both fill the overlay.
/// </summary>
public static class TutorialTemplates
{
    public const string kInstruction = "tutorial/instruction";
    public const string kDialog = "tutorial/dialog";
    public const string kContinueText = "Tap to continue";
    public const string kDialogButton = "OK";

    private static readonly Color s_overlay = new(0, 0, 0, 70);
    private static readonly Color s_panel = new(20, 26, 44, 230);

    /// <summary>Registered before any data names them, as the tutorial asset resolves its templates while it loads.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The tutorial asset resolves these names whenever it loads.")]
    internal static void Register()
    {
        Templates.Register(kInstruction, BuildInstruction);
        Templates.Register(kDialog, BuildDialog);
    }

    private static void BuildInstruction(SceneObject root)
    {
        var look = UiLook.Default;
        var rect = root.AddComponent<RectTransform>().Fill();
        var overlay = UiFactory.Image(rect, "Overlay", s_overlay);
        overlay.RectTransform.Fill();
        overlay.raycastTarget = false;
        var catcher = UiFactory.Image(rect, "Tap catcher", new Color(0, 0, 0, 0));
        catcher.RectTransform.Fill();
        var tap = catcher.SceneObject.AddComponent<Button>();
        tap.targetGraphic = catcher;
        var panel = UiFactory.Image(rect, "Panel", s_panel, look.Radius);
        panel.raycastTarget = false;
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(640, 170));
        var text = UiFactory.Label(panel, "", 30, look.Text, name: "Text");
        text.RectTransform.Fill(24, 24, 16, 48);
        text.wrap = true;
        text.raycastTarget = false;
        var hint = UiFactory.Label(panel, kContinueText, 22, look.Header, name: "Tap to continue");
        hint.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(400, 32));
        hint.raycastTarget = false;
        var instruction = root.AddComponent<UITutorialInstruction>();
        (instruction.overlay, instruction.instructionText, instruction.continueText, instruction.tapCatcher) = (overlay.SceneObject, text, hint.SceneObject, tap);
    }

    private static void BuildDialog(SceneObject root)
    {
        var look = UiLook.Default;
        var rect = root.AddComponent<RectTransform>().Fill();
        var dim = UiFactory.Image(rect, "Overlay", look.Overlay);
        dim.RectTransform.Fill();
        var border = UiFactory.Image(rect, "Frame", look.PanelBorder, look.Radius + 6);
        border.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, UiFactory.DialogSize + new Vector2(12, 12));
        var panel = UiFactory.Image(border, "Panel", look.Panel, look.Radius);
        panel.RectTransform.Fill(6, 6, 6, 6);
        var (title, message, button) = UiFactory.Dialog(panel, "", "", kDialogButton, look);
        var dialog = root.AddComponent<UITutorialDialog>();
        (dialog.header, dialog.content, dialog.closeButton) = (title, message, button);
        dialog.animator = TutorialDialogAnimation.AddTo(root);
    }
}
