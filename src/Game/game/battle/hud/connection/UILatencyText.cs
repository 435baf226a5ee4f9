/*
 * Shows an estimated one-way latency, refreshed by the TickInterval on the same object. Start
 * hooks Refresh to it, while enabling, disabling or a lost connection puts the placeholder back,
 * so no old figure lingers.
 */
using Engine;
using Engine.UI;
using kolra;

namespace game.battle.hud.connection;

/// <summary>The latency label: on each tick of its ticker, half the round trip in milliseconds while connected, else a placeholder.</summary>
public sealed class UILatencyText : Component
{
    public const string kPlaceholder = "--";

    public IConnectionLatency connection = new ClientNetworkLatency();

    private TextLabel? _text;

    public TextLabel? Text => _text ??= GetComponentInChildren<TextLabel>(includeInactive: true);

    protected override void Start()
    {
        if (GetComponent<TickInterval>() is { } ticker)
        {
            // Plain assignment replaces a handler already set on this ticker, so the ticker cannot
            // be shared by adding one earlier.
            ticker.onTick = Refresh;
        }
    }

    protected override void OnEnable() => ShowPlaceholder();

    protected override void OnDisable() => ShowPlaceholder();

    public void Refresh()
    {
        if (!connection.IsConnected)
        {
            ShowPlaceholder();
            return;
        }
        if (Text is { } text)
        {
            // Integer division drops the half: a round trip of 85 shows "42 ms".
            text.text = HudTexts.Number(connection.RoundTripTime / 2) + " ms";
        }
    }

    private void ShowPlaceholder()
    {
        if (Text is { } text)
        {
            text.text = kPlaceholder;
        }
    }
}
