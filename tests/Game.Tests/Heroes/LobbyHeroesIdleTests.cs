/*
 * Measures how often the lobby's idle component makes one of its heroes play the second idle. Two
 * hero views get a minimal animator in which only the component's trigger can start that state.
 * The component is set up on an inactive object, switched on, and then watched frame by frame
 * while the start times are recorded for the comparison at the end.
 */
using Engine;
using Engine.Tests.UI;
using game.heroes.cards;
using game.heroes.models;
using game.lobby.view;
using Game.Tests.Framework.Ui;
using kolra.userdata.heroes;

namespace Game.Tests.Heroes;

public sealed class LobbyHeroesIdleTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A view of a delivered hero whose animator only rests or plays its second idle (so nothing else starts it).</summary>
    private UIHero3D View(string hero)
    {
        var view = Engine.UI.UiFactory.Image(_ui.Canvas, hero, Color.White).SceneObject.AddComponent<UIHero3D>();
        view.SetHero(Hero.Create(HeroDetail.All.First(h => h.Name == hero).id));
        return view;
    }

    /// <summary>
    /// The countdown raises its end one tick (1 s) after it reaches zero and restarts on the frame after, so the
    /// 15 s wait comes round a little over every 16 s.
    /// </summary>
    [Fact]
    public void A_random_lobby_hero_plays_its_second_idle_at_the_end_of_every_countdown()
    {
        _ui.Host.Enter();
        var views = new[] { View("Thanatos"), View("Dart") };
        _ui.Host.RunUntil(() => views.All(static view => view.Controller is not null), 120);
        var controller = new AnimatorController { defaultState = "rest" };
        controller.parameters.Add(new AnimatorParameter { name = HeroUIController.kIdle2, type = AnimatorParameterType.Trigger });
        var rest = new AnimatorState { name = "rest" };
        // The trigger leads from rest to the second idle, which returns to rest by itself once its
        // clip has played through.
        rest.transitions.Add(new AnimatorTransition
        {
            to = HeroModelAnimation.kIdle2,
            conditions = [new AnimatorCondition { parameter = HeroUIController.kIdle2, mode = AnimatorConditionMode.If }],
        });
        var idle2 = new AnimatorState { name = HeroModelAnimation.kIdle2, clip = 1 };
        idle2.transitions.Add(new AnimatorTransition { to = "rest", exitTime = 1 });
        controller.states.AddRange([rest, idle2]);
        // The animators can be replaced only after the wait above, since a view has no controller
        // until its model is there.
        foreach (var view in views)
        {
            view.Controller!.Animator!.controller = controller;
            view.Controller.Animator.Play("rest");
        }
        var lobby = new SceneObject("Lobby heroes");
        // The object stays inactive until the heroes and the countdown are assigned, so the
        // component does not start without them.
        lobby.SetActive(false);
        var idle = lobby.AddComponent<UILobbyHeroesIdle>();
        idle.lsHeroes3D.AddRange(views);
        idle.timeCountdown = TestCountdowns.Make(_ui.Canvas);
        var starts = new List<float>();
        var playing = false;
        var begin = Time.Now;

        lobby.SetActive(true);
        // At 60 frames a second this covers 50 seconds: room for starts near 16, 32 and 48
        // seconds, but not for a fourth near 64.
        for (var frame = 0; frame < 60 * 50; frame++)
        {
            _ui.Frame();
            var now = views.Any(static view => view.Controller!.Animator!.CurrentStateName == HeroModelAnimation.kIdle2);
            // Counts only the change into the idle, by either hero; the later frames of the same
            // idle are skipped.
            if (now && !playing)
            {
                starts.Add(Time.Now - begin);
            }
            playing = now;
        }

        Assert.Equal(3, starts.Count);
        // The first start is itself the gap since activation, so three starts give three gaps to
        // check.
        var gaps = starts.Zip(starts.Skip(1), static (a, b) => b - a).Prepend(starts[0]);
        Assert.All(gaps, static gap => Assert.InRange(gap, 15.9f, 16.5f));
    }
}
