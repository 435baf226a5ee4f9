/*
 * Builds one rarity toggle, lit or unlit, on a headless canvas and checks its press and its
 * colours separately. Filter wires the object, sets its state and steps the host once before
 * handing out the parts, so both tests begin with a toggle that has had its first frame. A press
 * only raises OnChangeFilter, while the colours are driven through SetActive.
 */
using Engine;
using Engine.UI;
using game.heroes.gear;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

/// <summary>The rarity toggle of the material lists: what a press reports, and the look set by its popup.</summary>
public sealed class MaterialFilterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private (MaterialFilter Filter, Image Back, TextLabel Label, List<(HeroRarity, bool)> Presses) Filter(bool lit)
    {
        var canvas = UiFactory.Canvas("Filters", 1);
        var back = UiFactory.Image(canvas, "R", new Color(200, 100, 50, 128));
        var label = UiFactory.Label(back, "R", 20, new Color(255, 255, 255));
        back.SceneObject.AddComponent<Button>();
        var filter = back.SceneObject.AddComponent<MaterialFilter>();
        (filter.Rarity, filter.isActive) = (HeroRarity.R, lit);
        var presses = new List<(HeroRarity, bool)>();
        filter.OnChangeFilter += (rarity, wasActive) => presses.Add((rarity, wasActive));
        _host.Step();
        return (filter, back, label, presses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_reports_the_rarity_and_the_state_before_it_and_leaves_the_look(bool lit)
    {
        var (filter, back, _, presses) = Filter(lit);
        var look = back.color;

        filter.toggle!.Click();

        Assert.Equal([(HeroRarity.R, lit)], presses);
        Assert.Equal(lit, filter.isActive);
        Assert.Equal(look, back.color);
    }

    [Fact]
    public void Dimming_twice_keeps_half_the_recorded_colours_and_lighting_brings_them_back_opaque()
    {
        var (filter, back, label, _) = Filter(true);
        // The image was made with alpha 128, yet after the first step the lit toggle shows the
        // same red, green and blue at full alpha.
        Assert.Equal(new Color(200, 100, 50), back.color);

        filter.SetActive(false);
        filter.SetActive(false);
        // Half of the recorded 200, 100, 50. Halving the current colour instead would give 50, 25,
        // 12 after the second call. The label's 255 halves to 127, the fraction being dropped.
        Assert.Equal(new Color(100, 50, 25), back.color);
        Assert.Equal(new Color(127, 127, 127), label.color);

        filter.SetActive(true);
        Assert.Equal(new Color(200, 100, 50), back.color);
        Assert.Equal(new Color(255, 255, 255), label.color);
    }
}
