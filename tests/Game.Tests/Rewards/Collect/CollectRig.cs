using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using Game.Tests.PlayerData;
using kolra.meta.rewards;

namespace Game.Tests.Rewards.Collect;

/// <summary>
/// A wallet on a canvas with a fly origin and a target element, and collect handlers built on them; collecting is
/// allowed and the manager listens to the gains.
/// </summary>
internal sealed class CollectRig : IDisposable
{
    private readonly Wallet _wallet = new();

    public CollectRig()
    {
        Ui = new UiDriver(_wallet.Host);
        Target = UiFactory.Element(Ui.Canvas, "Target").At(new Vector2(1, 1), new Vector2(-80, -60), new Vector2(60, 60));
        Origin = UiFactory.Element(Ui.Canvas, "Origin").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        Icon = new Texture(16, 12);
        Manager.Init();
        Manager.AllowCollect = true;
    }

    public UiDriver Ui { get; }

    public RectTransform Target { get; }

    public RectTransform Origin { get; }

    public Texture Icon { get; }

    public static CollectingManager Manager => CollectingManager.Ins;

    /// <summary>A handler of the kind on a new inactive object under the origin, its configuration set; the caller activates it.</summary>
    public T Handler<T>(Action<T>? setUp = null, bool explode = false) where T : CollectHandler, new()
    {
        var element = UiFactory.Element(Origin, typeof(T).Name);
        element.SceneObject.SetActive(false);
        AnimConfig config = explode ? element.SceneObject.AddComponent<AnimExploseConfig>() : element.SceneObject.AddComponent<AnimDropConfig>();
        config.target = Target.Transform;
        config.bumpTarget = true;
        var handler = element.SceneObject.AddComponent<T>();
        handler.animConfig = config;
        setUp?.Invoke(handler);
        return handler;
    }

    /// <summary>Runs until the condition holds, within 10 s of frames.</summary>
    public void RunUntil(Func<bool> condition) => Ui.Host.RunUntil(condition, 600);

    public void Dispose() => Ui.Dispose();
}
