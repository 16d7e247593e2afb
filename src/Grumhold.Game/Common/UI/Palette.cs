using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The colours that play one part across the screens, by that part; a colour only one widget uses
/// stays a named constant beside it.
/// </summary>
public static class Palette
{
    /// <summary>The cream of texts on the dark panels and backdrops: headers, captions, summaries, questions.</summary>
    public static readonly Color Ink = new(0.95f, 0.93f, 0.88f);

    /// <summary>Headings and rewards: tooltip titles, the quit question, info messages, a raid's reward.</summary>
    public static readonly Color Gold = new(0.98f, 0.87f, 0.55f);

    /// <summary>The game's name on the title, and the gold the results count.</summary>
    public static readonly Color BrightGold = new(0.98f, 0.83f, 0.42f);

    /// <summary>Names and amounts on cards and plates.</summary>
    public static readonly Color Cream = new(0.98f, 0.9f, 0.7f);

    /// <summary>A panel's frame laid a little see-through over what lies behind it.</summary>
    public static readonly Color PanelTint = new(1f, 1f, 1f, 0.9f);

    /// <summary>The frame of a menu or window that floats over a busy picture: the title's menu, the damage meters.</summary>
    public static readonly Color MenuTint = new(1f, 1f, 1f, 0.92f);

    /// <summary>What is empty, locked or spent: empty slots and squares, locked shop items, a spent battlerune.</summary>
    public static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>A step back from white: a hovered navigation button, a ghost item's border, the current biome's finds.</summary>
    public static readonly Color Dimmed = new(0.75f, 0.75f, 0.75f, 1f);

    /// <summary>A button that cannot be pressed.</summary>
    public static readonly Color Disabled = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>Mana: the bars over the units and on the portraits.</summary>
    public static readonly Color Mana = new(0.27f, 0.55f, 1f);
}
