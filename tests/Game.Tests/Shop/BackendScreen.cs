using System.Numerics;
using Backend.Contract;
using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game_service;

namespace Game.Tests.Shop;

/// <summary>
/// A screen of the player's state on the backend: a top bar with its title and balance badges over a background, and
/// a status line. It runs one piece of backend work at a time, makes its controls unusable meanwhile, and reads what
/// it shows again after each; a failure is logged and shown in the status line.
/// </summary>
public abstract class BackendScreen : Component
{
    private const float kBadgeStep = 178;

    private TextLabel _status = null!;

    /// <summary>The backend work under way; none while the screen is idle.</summary>
    public Task? Pending { get; private set; }

    public string Status => _status.text;

    /// <summary>Starts backend work unless some is under way; the screen reads what it shows again when it ends.</summary>
    public void Begin(Func<Task> work)
    {
        if (Pending is { IsCompleted: false })
        {
            return;
        }
        Pending = Run(work);
    }

    /// <summary>Reads what the screen shows again and makes its controls usable as the state allows.</summary>
    protected abstract Task Refresh();

    /// <summary>Makes the screen's controls usable or not.</summary>
    protected abstract void Usable(bool usable);

    protected void ShowStatus(string text) => _status.text = text;

    /// <summary>The player's quantity of the item kind as the backend's inventory last said.</summary>
    protected static int Owned(int itemId) => GameService.UserInventoryDataList.Find(item => item.itemId == itemId)?.quantity ?? 0;

    /// <summary>
    /// Signs in to the cloud and the backend, then downloads the cards (a new player's collection and starting
    /// balances are made with them); false, with the refusal shown, when the backend refuses the sign-in.
    /// </summary>
    protected async Task<bool> SignInToBackend()
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var login = await GameService.Login(await user.TokenAsync(false));
        if (login.code != ResponseCode.SUCCESS)
        {
            ShowStatus("The backend refused the sign-in: " + login.code);
            return false;
        }
        await GetHeroesData.ReloadHeroes();
        return true;
    }

    /// <summary>
    /// A screen of the kind on a canvas of its own: the background, the top bar of the height with the title and a
    /// badge of each balance kind in a row <paramref name="badgesTop"/> below the bar's top, and the status line.
    /// </summary>
    protected static T Build<T>(string title, float barHeight, float badgesTop, ItemType[] balances, out Image background,
        out BalanceBadge[] badges) where T : BackendScreen, new()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas(title);
        background = UiFactory.Image(canvas, "Background", new Color(24, 30, 50));
        background.RectTransform.Fill();
        var screen = background.SceneObject.AddComponent<T>();
        var bar = UiFactory.Image(background, "Top bar", look.Panel, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Screen.DefaultWidth, barHeight));
        var heading = UiFactory.Label(bar, title, 42, look.Header);
        heading.bold = true;
        heading.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(700, 56));
        badges = [.. balances.Select((kind, index) => BalanceBadge.Build(bar, kind, new Vector2(8 + index * kBadgeStep, -badgesTop)))];
        screen._status = UiFactory.Label(background, "Signing in", 24, look.Text);
        screen._status.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(700, 32));
        return screen;
    }

    /// <summary>A titled panel of the screen's width under the parent, its top the given distance below the parent's top.</summary>
    protected static Image Panel(Component parent, string title, float top, float height)
    {
        var look = UiLook.Default;
        var panel = UiFactory.Image(parent, title, look.ListBackground, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(700, height));
        var header = UiFactory.Label(panel, title, 28, look.Header, TextAnchor.MiddleLeft);
        header.bold = true;
        header.RectTransform.At(new Vector2(0, 1), new Vector2(16, -8), new Vector2(340, 40));
        return panel;
    }

    private async Task Run(Func<Task> work)
    {
        Usable(false);
        try
        {
            await work();
            await Refresh();
        }
        catch (Exception exception)
        {
            Log.Error(GetType().Name + ": " + exception.Message);
            ShowStatus("Something went wrong: " + exception.Message);
        }
    }
}
