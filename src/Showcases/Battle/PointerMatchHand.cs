using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.hud;
using game.battle.hud.heroes;
using game.core;

namespace Showcases.Battle;

/// <summary>
/// A player's hand on the running match's board and deck bar, a frame a call through the showcase pointer: every
/// quarter of a second it drags a standing hero onto an equal one (the same hero at the same star, below the top
/// star) when the screen shows such a pair, or else presses the level button of the deck card whose heroes on the
/// board carry the most stars when that button is on, or else the buy button when it is on; each drag or press plays
/// out over the following frames.
/// </summary>
internal sealed class PointerMatchHand
{
    private const int kThinkFrames = 15;

    /// <summary>The pointer's coming frames: a position and whether it is held, or none to let go.</summary>
    private readonly Queue<(Vector2 At, bool Held)?> _moves = new();
    private int _idle;

    /// <summary>Plays one frame; true once <paramref name="over"/> holds with the pointer let go.</summary>
    public bool Tick(Func<bool> over)
    {
        if (_moves.TryDequeue(out var move))
        {
            if (move is { } at)
            {
                ShowcasePointer.Current.Set(at.At, at.Held);
            }
            else
            {
                ShowcasePointer.Current.Release();
            }
            return false;
        }
        if (over())
        {
            return true;
        }
        if (++_idle >= kThinkFrames)
        {
            _idle = 0;
            _ = MergePair() || LevelBestCard() || Buy();
        }
        return false;
    }

    /// <summary>Queues a drag of a standing hero onto an equal one, when the screen shows such a pair.</summary>
    private bool MergePair()
    {
        if (GameManager.Current?.MainCharacter is not { } board)
        {
            return false;
        }
        var maxStar = GameConfig.Ins?.MaxStar ?? int.MaxValue;
        foreach (var group in board.HeroesById.Values)
        {
            var standing = group.Where(hero => hero.slot is not null && !hero.isHeld && hero.Grade < maxStar).ToList();
            foreach (var hero in standing)
            {
                foreach (var equal in standing)
                {
                    if (equal != hero && equal.Grade == hero.Grade && HeroDrag.Between(hero, equal) is { } drag)
                    {
                        foreach (var move in PointerDrag.Moves(drag.From, drag.To))
                        {
                            _moves.Enqueue(move);
                        }
                        _moves.Enqueue(null);
                        return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>Queues a press of the level button of the deck card with the most stars on the board, when it is on.</summary>
    private bool LevelBestCard()
    {
        if (GameManager.Current?.MainCharacter is not { } board)
        {
            return false;
        }
        var best = World.FindAll<UIIngameHero>()
            .Where(static card => card.IsActiveAndEnabled && card.HeroDeck is not null)
            .MaxBy(card => board.HeroesById.TryGetValue(card.HeroDeck!.HeroId, out var heroes) ? heroes.Sum(static hero => hero.Grade) : 0);
        return best?.levelUpButton is { interactable: true } button && Press(button);
    }

    /// <summary>Queues a press of the buy button, when it is on.</summary>
    private bool Buy() => World.FindFirst<BuyRandomButton>()?.button is { interactable: true } button && Press(button);

    /// <summary>Queues a press of the button where the pointer reaches it; false when it does not.</summary>
    private bool Press(Button button)
    {
        if (!ScreenWidgets.Reachable(button))
        {
            return false;
        }
        var at = ScreenWidgets.CentreOf(button);
        _moves.Enqueue((at, false));
        _moves.Enqueue((at, true));
        _moves.Enqueue((at, false));
        _moves.Enqueue(null);
        return true;
    }
}
