using System.Reflection;
using Engine;
using Engine.UI;
using game.lobby.view;
using Game.Tests.Lobby.NewPlayer;

namespace Game.Tests.Framework.Ui;

/// <summary>
/// Every popup the game registers, built in a new player's lobby at the window's size, draws its panel and every part
/// of it that no scroll view clips inside the screen, so no button, card or word of it is cut at an edge.
/// </summary>
[ServicesHost]
public sealed class PopupsFitTheScreenTests
{
    /// <summary>The popups the game registered when this check was written; a sweep that finds fewer missed the registrations.</summary>
    private const int kRegisteredAtLeast = 60;

    [Fact]
    public void Every_registered_popup_panel_lies_inside_the_screen()
    {
        using var game = new NewPlayerLobby();
        foreach (var register in new[] { typeof(PopupDatabase).Assembly, typeof(LobbyView).Assembly }.SelectMany(static assembly => assembly.GetTypes())
                     .SelectMany(static type => type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
                     .Where(IsPopupRegistration))
        {
            register.Invoke(null, null);
        }
        Assert.True(PopupDatabase.Names.Count >= kRegisteredAtLeast, $"Only {PopupDatabase.Names.Count} popups are registered.");

        var cut = new List<string>();
        foreach (var name in PopupDatabase.Names.Order(StringComparer.Ordinal).ToList())
        {
            if (UiSystem.Require().Popups.GetPopup(name) is not { content: { } panel } popup)
            {
                continue;
            }
            UiSystem.Require().ForceUpdateCanvases();
            cut.AddRange(new[] { panel }.Concat(Unclipped(panel))
                .Where(static part => !InsideScreen(part.ScreenRect))
                .Select(part => $"{name}: {part.Name} ({part.ScreenRect.Width:0}x{part.ScreenRect.Height:0} at {part.ScreenRect.X:0},{part.ScreenRect.Y:0})"));
            World.Destroy(popup.SceneObject);
        }

        Assert.True(cut.Count == 0, $"{PopupDatabase.Names.Count} popups; parts cut by the screen's edge ({Screen.Width}x{Screen.Height}): {string.Join(", ", cut)}");
    }

    private static bool InsideScreen(Rect rect) =>
        rect.X >= -1 && rect.Y >= -1 && rect.XMax <= Screen.Width + 1 && rect.YMax <= Screen.Height + 1;

    /// <summary>The drawn parts under the panel that no clipping mask cuts to its own rectangle (a scroll view's list may reach past the screen).</summary>
    private static IEnumerable<RectTransform> Unclipped(RectTransform panel) =>
        panel.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)
            .Where(graphic => graphic.Enabled && ShownAndUnclipped(graphic.SceneObject, panel))
            .Select(static graphic => graphic.RectTransform);

    /// <summary>Whether the part and its parents up to the panel are active (as the popup shows them) and none of those parents clips.</summary>
    private static bool ShownAndUnclipped(SceneObject part, RectTransform panel)
    {
        if (!part.ActiveSelf)
        {
            return false;
        }
        for (var node = part.Parent; node is not null && node != panel.SceneObject; node = node.Parent)
        {
            if (!node.ActiveSelf || node.GetComponent<RectMask>() is { Enabled: true })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The game's parameterless methods that register a popup: those whose code calls <see cref="PopupDatabase.Register(string, Action{SceneObject})"/>.</summary>
    private static bool IsPopupRegistration(MethodInfo method) =>
        method.GetParameters().Length == 0 && method.ReturnType == typeof(void) && !method.ContainsGenericParameters
        && Calls(method, typeof(PopupDatabase).GetMethod(nameof(PopupDatabase.Register), [typeof(string), typeof(Action<SceneObject>)])!);

    /// <summary>Whether the method's code holds a direct call of <paramref name="callee"/> (a <c>call</c> instruction naming it).</summary>
    private static bool Calls(MethodInfo method, MethodInfo callee)
    {
        const byte kCall = 0x28;
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var i = 0; i + 4 < code.Length; i++)
        {
            if (code[i] == kCall && code[i + 4] == 0x0A && ResolvesTo(method.Module, BitConverter.ToInt32(code, i + 1), callee))
            {
                return true;
            }
        }
        return false;
    }

    private static bool ResolvesTo(Module module, int token, MethodInfo callee)
    {
        try
        {
            return module.ResolveMethod(token) == callee;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
