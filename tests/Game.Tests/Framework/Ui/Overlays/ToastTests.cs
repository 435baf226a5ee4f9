/*
 * Sends toast requests through the static BaseToast entry points and advances a driven clock to
 * see when lines and toasts end. The constructor registers the LineToast popups by name, which has
 * to happen before a request can find them. Tests then read the result from BaseToast.Ins, the
 * shared current toast, and from the driver's list of visible popups. Because Ins changes as
 * toasts hide, a test keeps its own reference to a toast it wants to examine later.
 */
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using kolra.ui.overlays;

namespace Game.Tests.Framework.Ui.Overlays;

/// <summary>Toasts: one on screen gathers the lines of later requests, hides when its lines end, and a request while it hides makes the next toast.</summary>
public sealed class ToastTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public ToastTests() => LineToast.Register();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Throws when no toast is current or it is of another type, so tests that expect none read
    /// BaseToast.Ins instead.
    /// </summary>
    private static LineToast Current => (LineToast)BaseToast.Ins!;

    [Fact]
    public void Eleven_requests_while_the_first_toast_shows_give_one_toast_of_ten_lines_and_its_first_parameters()
    {
        BaseToast.ShowWithParams(LineToast.kAnimated, ["first"]);
        var toast = Current;
        // One request made the toast and ten follow, yet ten lines are expected: 1 + 10 = 11
        // requests meet a limit of 10.
        for (var i = 0; i < 10; i++)
        {
            BaseToast.ShowWithParams(LineToast.kAnimated, ["later"]);
        }
        _ui.Frame();

        Assert.Same(toast, Current);
        Assert.Equal(10, toast.Count);
        Assert.Equal(10, toast.Lines.Count(static line => line.SceneObject.ActiveSelf));
        // Later requests add lines but must not replace the parameters the toast was created with.
        Assert.Equal(["first"], toast.Parameters);
        Assert.Single(_ui.Ui.Popups.Visible);
    }

    [Fact]
    public void A_toast_hides_once_its_last_animated_line_has_ended()
    {
        var hidden = 0;
        BaseToast.Show(LineToast.kAnimated);
        var toast = Current;
        toast.onHide += () => hidden++;
        _ui.Seconds(0.5f);
        BaseToast.Show(LineToast.kAnimated);

        // The second request came 0.5 s after the first, so at this point the first is 0.2 s past
        // its hold and fade while the second has 0.3 s left. One line remains and keeps the toast
        // up.
        _ui.Seconds(LineToast.kHold + LineToast.kFade - 0.3f);
        Assert.Equal((1, ViewVisibility.Visible), (toast.Count, toast.Popup.Visibility));
        // The 0.3 s finishes the second line and the 0.6 s leaves time for the toast itself to
        // hide and be destroyed.
        _ui.Seconds(0.6f + 0.3f);

        Assert.Equal(1, hidden);
        Assert.Null(BaseToast.Ins);
        Assert.False(toast.IsAlive());
    }

    [Fact]
    public void Lines_without_an_animation_stay_hidden_and_the_toast_hides_3_s_after_it_has_shown()
    {
        BaseToast.Show(LineToast.kPlain);
        BaseToast.Show(LineToast.kPlain);
        var toast = Current;
        // Stops 0.1 s short of the expected hide, counting 0.25 s for the toast to come in before
        // its delay starts; the later 0.5 s crosses that point.
        _ui.Seconds(0.25f + BaseToast.kAutoHideDelay - 0.1f);

        Assert.Equal(2, toast.Count);
        Assert.DoesNotContain(toast.Lines, static line => line.SceneObject.ActiveSelf);
        Assert.Equal(ViewVisibility.Visible, toast.Popup.Visibility);
        _ui.Seconds(0.5f);
        Assert.Null(BaseToast.Ins);
    }

    [Fact]
    public void A_request_while_the_toast_hides_shows_a_new_toast_with_its_parameters_once_the_old_one_has_gone()
    {
        BaseToast.ShowWithParams(LineToast.kAnimated, ["old"]);
        var old = Current;
        _ui.Seconds(0.5f);
        old.Popup.Hide();

        // Both requests arrive while the old toast is hiding, so they must wait: its count stays
        // 1. The next toast then starts with two lines and takes its parameters from the first
        // waiting request.
        BaseToast.ShowWithParams(LineToast.kAnimated, ["new"]);
        BaseToast.Show(LineToast.kAnimated);
        Assert.Same(old, BaseToast.Ins);
        Assert.Equal(1, old.Count);
        _ui.Seconds(0.5f);

        var next = Current;
        Assert.NotSame(old, next);
        Assert.False(old.IsAlive());
        Assert.Equal((2, false), (next.Count, next.Hiding));
        Assert.Equal(["new"], next.Parameters);
    }

    [Fact]
    public void An_unknown_toast_name_raises_an_error_naming_it_and_shows_nothing()
    {
        var error = Assert.Throws<NullReferenceException>(() => BaseToast.Show("test/no-toast"));

        Assert.Contains("\"test/no-toast\"", error.Message);
        Assert.Null(BaseToast.Ins);
        Assert.Empty(_ui.Ui.Popups.Visible);
    }
}
