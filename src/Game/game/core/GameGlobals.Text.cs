using System.Text;
using Engine.UI;
using game.playerdata;
using kolra.userdata.heroes;

namespace game.core;

/// <summary>Small text helpers the hero, tooltip and shop views share, and the equipped-emoji compaction.</summary>
public static partial class GameGlobals
{
    public const string kTargetFrontKey = "target_mode_front";
    public const string kTargetStrongestKey = "target_mode_strongest";
    public const string kTargetWeakestKey = "target_mode_weakest";
    public const string kTargetRandomKey = "target_mode_random";
    public const string kTargetDefaultKey = "target_mode_default";

    /// <summary>What <see cref="SplitCamelCase"/> gives for an absent or blank name.</summary>
    public const string kNoNameText = "-";

    /// <summary>A tag runs from this marker to the end of <see cref="kTagClose"/>, e.g. "&lt;value/&gt;".</summary>
    public const string kTagOpen = "<";

    public const string kTagClose = "/>";

    /// <summary>The localized name of a hero's target mode; a mode without a name of its own gives the default text.</summary>
    public static string TargetModeText(HeroTargetType mode) => Localization.Get(mode switch
    {
        HeroTargetType.Front => kTargetFrontKey,
        HeroTargetType.Strongest => kTargetStrongestKey,
        HeroTargetType.Weakest => kTargetWeakestKey,
        HeroTargetType.Random => kTargetRandomKey,
        _ => kTargetDefaultKey,
    });

    /// <summary>Puts a space before every upper-case letter after the first character, unless a space is already there.</summary>
    public static string SplitCamelCase(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return kNoNameText;
        }
        var spaced = new StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && char.IsUpper(text[i]) && text[i - 1] != ' ')
            {
                spaced.Append(' ');
            }
            spaced.Append(text[i]);
        }
        return spaced.ToString();
    }

    /// <summary>
    /// Replaces every tag with the replacement, tag by tag from the start; with no replacement the tags stay as they are.
    /// </summary>
    public static string ReplaceTags(string text, string? replacement)
    {
        var position = 0;
        while (position < text.Length)
        {
            var open = text.IndexOf(kTagOpen, position, StringComparison.Ordinal);
            if (open < 0)
            {
                break;
            }
            var close = text.IndexOf(kTagClose, open, StringComparison.Ordinal);
            if (close < 0)
            {
                break;
            }
            if (replacement is null)
            {
                position = close + kTagClose.Length;
                continue;
            }
            text = text.Replace(text[open..(close + kTagClose.Length)], replacement, StringComparison.Ordinal);
            position = open + replacement.Length;
        }
        return text;
    }

    /// <summary>
    /// Moves every equipped emoji of the saved slots to the front, in order, leaving the empty slots (0) at the end.
    /// The list is not saved here; the emoji inventory saves it after the change that called this.
    /// </summary>
    public static void CompactEquippedEmojis()
    {
        var slots = UserSaveData.Ins.emojisEquip;
        var equipped = slots.Where(static id => id != 0).ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i] = i < equipped.Count ? equipped[i] : 0;
        }
    }
}
