using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;

namespace game.lobby.view;

/// <summary>
/// One scrolling line of the broadcast ticker: its text starts just past the right edge of the drawer and crosses
/// to just past the left edge at <see cref="speed"/> canvas units a second, <see cref="coun"/> times (a count of 0 or
/// less crosses once), then raises <see cref="OnDone"/>.
/// </summary>
public sealed class BroadcastMessageNode : Component
{
    public TextLabel? messageText;
    public float speed = 5;
    public UiTweenAnimation? hideAnim;
    public int coun = 2;
    public float distance;

    /// <summary>The width of the drawer's canvas, given by the drawer when it opens.</summary>
    public float canvasWidth;

    public event Action<BroadcastMessageNode> OnDone = static _ => { };

    public void ShowMessage(BoardcastMessage message)
    {
        coun = message.count;
        if (messageText is not null)
        {
            messageText.text = message.content;
        }
    }

    /// <summary>One crossing of the text, from its place to the left by the canvas width and its own width.</summary>
    public void PlayAnimText()
    {
        coun--;
        if (messageText is not { } text)
        {
            return;
        }
        text.CalculateLayoutInputHorizontal();
        var rect = text.RectTransform;
        rect.sizeDelta = new Vector2(text.PreferredWidth, rect.sizeDelta.Y);
        distance = canvasWidth + text.PreferredWidth;
        var y = rect.anchoredPosition.Y;
        Tweens.Float(rect.anchoredPosition.X, -distance, distance / speed, x => rect.anchoredPosition = new Vector2(x, y))
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(OnComplete);
    }

    public void OnComplete()
    {
        if (coun < 1)
        {
            OnDone(this);
            return;
        }
        if (messageText is not null)
        {
            var rect = messageText.RectTransform;
            rect.anchoredPosition = new Vector2(0, rect.anchoredPosition.Y);
        }
        PlayAnimText();
    }

    /// <summary>The line starts its first crossing once it is shown.</summary>
    protected override void Start() => PlayAnimText();
}
