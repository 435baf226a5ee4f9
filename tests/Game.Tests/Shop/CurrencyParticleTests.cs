/*
 * Checks where pooled gold bursts appear, how they are drawn and when they are released, and how
 * ActiveObjectToCurrency follows a balance. The burst tests advance a UiDriver by frames and
 * seconds, because placement, drawing and release are looked at after time has passed. The balance
 * test needs a signed-in local backend instead, and switches the component on and off around
 * changes of IGC.
 */
using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.shop.currencies;
using Game.Tests.Services;

namespace Game.Tests.Shop;

/// <summary>The pooled currency bursts and the object shown only while a currency is held.</summary>
[ServicesHost]
public sealed class CurrencyParticleTests
{
    [Fact]
    public void Two_gold_bursts_in_one_frame_give_two_playing_instances_one_at_each_slot()
    {
        using var ui = new UiDriver();
        var slots = new[] { new Vector3(-2, 1, 0), new Vector3(3, 1, 0) }.Select((at, i) =>
        {
            var slot = new SceneObject("Slot " + i);
            slot.Transform.Position = at;
            return slot.Transform;
        }).ToList();

        // Both bursts start before any frame runs, so the first is still in use and the pool has
        // to supply a second instance.
        var first = CurrencyParticle.PlayGoldAt(slots[0])!;
        var second = CurrencyParticle.PlayGoldAt(slots[1])!;
        ui.Frame();

        Assert.NotSame(first, second);
        Assert.Equal([slots[0].Position, slots[1].Position], [first.Transform.Position, second.Transform.Position]);
        Assert.All([first, second], burst => Assert.True(burst.GetComponent<ParticleEffect>()!.IsPlaying));
        ui.Seconds(2);
        // Once its time is over a burst is switched off rather than left playing.
        Assert.False(first.ActiveSelf || second.ActiveSelf);
    }

    [Fact]
    public void A_gold_burst_at_a_widget_draws_on_the_interface_above_a_popup_over_the_widget_and_then_frees_itself()
    {
        using var ui = new UiDriver();
        // Placed away from the middle of the canvas, so a burst left at the centre would not pass
        // the position check.
        var button = UiFactory.Image(ui.Canvas, "Level up", Color.Blue).RectTransform.At(new Vector2(0.25f, 0.75f), Vector2.Zero, new Vector2(120, 60));
        var popupCanvas = UiFactory.Canvas("Popup over the screen", PopupManager.CanvasSortingOrder);
        UiFactory.Image(popupCanvas, "Cover", Color.Black).RectTransform.Fill();
        ui.Frame();

        var burst = CurrencyParticle.PlayGoldAt(button.Transform)!;
        ui.Frame();

        var layer = ui.Ui.Particles.Canvas;
        Assert.Same(layer, burst.GetComponentInParent<Canvas>());
        Assert.Equal(button.ScreenRect.Center, burst.GetComponent<RectTransform>()!.ScreenRect.Center);
        var commands = ui.Ui.DrawList.Commands;
        // Commands are painted in list order, so whatever follows the last black command lies
        // above the popup's cover.
        var cover = commands.Select((command, i) => (command, i)).Last(c => c.command.Color == Color.Black).i;
        var sparks = commands.Skip(cover + 1).Where(c => c.Color.R == 255 && c.Color.G == 180).ToList();
        // The exact count also catches sparks painted below the cover, since those were skipped
        // and would be missing here.
        Assert.Equal(18, sparks.Count);
        Assert.All(sparks, spark => Assert.True(Vector2.Distance(spark.Rect.Center, button.ScreenRect.Center) < 40));
        // No graphic of the burst may take presses meant for the widgets beneath it.
        Assert.DoesNotContain(layer.SceneObject.GetComponentsInChildren<Graphic>(), graphic => graphic.raycastTarget);

        ui.Seconds(1);
        Assert.False(burst.ActiveSelf);
        Assert.DoesNotContain(ui.Ui.DrawList.Commands, c => c.Color.R == 255 && c.Color.G == 180);
    }

    [Fact]
    public void A_balance_of_0_hides_the_bound_object_when_enabled_and_disabling_shows_it()
    {
        using var backend = new LocalBackend();
        backend.Login();
        IGC.SetValue(0);
        var marker = new SceneObject("Marker");
        var holder = new SceneObject("Holder");
        // Kept inactive until the currency and the object are assigned, so the component is first
        // enabled with both in place.
        holder.SetActive(false);
        var bound = holder.AddComponent<ActiveObjectToCurrency>();
        (bound.currencyId, bound.activeObject) = (IGC.Currency!.Id, marker);

        holder.SetActive(true);
        var atZero = marker.ActiveSelf;
        // The balance is still 0 here, so the marker returns because of the disabling alone.
        bound.Enabled = false;
        var disabled = marker.ActiveSelf;
        // Changed while the component is off; enabling it again must then leave the marker shown
        // at a balance of 5.
        IGC.SetValue(5);
        bound.Enabled = true;

        Assert.Equal((false, true, true), (atZero, disabled, marker.ActiveSelf));
    }
}
