using System.Numerics;
using Engine;
using game.battle.board;
using game.battle.hud;
using game.battle.hud.heroes;
using game.core;
using game.units.heroes;

namespace Game.Tests.Journeys;

/// <summary>
/// A player's hand on a match's board, playing as bench/Bench's "builder" does but only through the screen: it drags
/// a hero onto an equal hero (same card, same stars) to merge them, presses the level button of the deck card whose
/// heroes on the board carry the most stars when that button is on, and otherwise presses the buy button when it is
/// on; it also presses each spell card of the deck bar once its countdown has run out (the bot casts none). What it
/// decides on is what the screen shows: the heroes on the player's board with their stars, the deck bar's cards and
/// whether their buttons are on.
/// </summary>
internal sealed class MatchHand(ScreenInput screen)
{
    /// <summary>Game seconds between two looks at the board, as the bench's policies think.</summary>
    public const float kThinkSeconds = 0.25f;

    /// <summary>Where on a hero a finger presses it: above its feet, on its body.</summary>
    private static readonly Vector3 s_body = new(0, 0.5f, 0);

    public ScreenInput Screen { get; } = screen;

    public int Buys { get; private set; }

    public int Merges { get; private set; }

    public int Levels { get; private set; }

    public int Spells { get; private set; }

    /// <summary>Presses a spell card whose countdown has run out and that is not used yet.</summary>
    private bool CastReadySpell()
    {
        foreach (var card in World.FindAll<UISpellCardInGame>())
        {
            if (card.IsActiveAndEnabled && !card.IsUse && !card.IsLockInRound && card.cdFillImg is { SceneObject.ActiveSelf: false }
                && card.button is { interactable: true } button && ScreenInput.Reachable(button))
            {
                Screen.Tap(button);
                Spells++;
                return true;
            }
        }
        return false;
    }

    /// <summary>Plays until the condition holds (the match's end), looking at the board every <see cref="kThinkSeconds"/>.</summary>
    public void PlayUntil(CharacterController board, Func<bool> over, float maxSeconds)
    {
        var thinks = (int)(maxSeconds / kThinkSeconds);
        for (var think = 0; think < thinks && !over(); think++)
        {
            Act(board);
            Screen.PlaySeconds(kThinkSeconds);
        }
    }

    /// <summary>One look: every merge there is, then levels, buys or casts while a button is on, merging after each.</summary>
    public void Act(CharacterController board)
    {
        for (var actions = 0; actions < 24 && board.Enabled; actions++)
        {
            if (MergeOnePair(board) || LevelBestCard(board) || Buy() || CastReadySpell())
            {
                continue;
            }
            return;
        }
    }

    private bool Buy()
    {
        if (World.FindFirst<BuyRandomButton>() is not { button: { interactable: true } button } || !ScreenInput.Reachable(button))
        {
            return false;
        }
        Screen.Tap(button);
        Buys++;
        return true;
    }

    private bool MergeOnePair(CharacterController board)
    {
        var maxStar = GameConfig.Ins?.MaxStar ?? 5;
        foreach (var group in board.HeroesById.Values)
        {
            var standing = group.Where(static hero => hero.slot is not null && !hero.isHeld).ToList();
            for (var i = 0; i < standing.Count; i++)
            {
                for (var j = i + 1; j < standing.Count; j++)
                {
                    if (standing[i].Grade == standing[j].Grade && standing[i].Grade < maxStar
                        && ScreenPoint(standing[i]) is { } from && ScreenPoint(standing[j]) is { } to)
                    {
                        var heroes = board.Heroes.Count;
                        Screen.Drag(from, to);
                        Screen.PlaySeconds(0.2f);
                        if (board.Heroes.Count < heroes)
                        {
                            Merges++;
                            return true;
                        }
                    }
                }
            }
        }
        return false;
    }

    private bool LevelBestCard(CharacterController board)
    {
        UIIngameHero? best = null;
        var bestStars = 0;
        foreach (var card in World.FindAll<UIIngameHero>())
        {
            if (card.HeroDeck is not { } deckCard || !card.IsActiveAndEnabled)
            {
                continue;
            }
            var stars = board.HeroesById.TryGetValue(deckCard.HeroId, out var heroes) ? heroes.Sum(static hero => hero.Grade) : 0;
            if (stars > bestStars)
            {
                (best, bestStars) = (card, stars);
            }
        }
        if (best?.levelUpButton is not { interactable: true } button || !ScreenInput.Reachable(button))
        {
            return false;
        }
        Screen.Tap(button);
        Levels++;
        return true;
    }

    private static Vector2? ScreenPoint(HeroController hero) => Camera.Main?.WorldToScreenPoint(hero.Transform.Position + s_body);
}
