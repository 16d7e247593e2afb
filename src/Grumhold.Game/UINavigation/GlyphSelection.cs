using Grumhold.Game.Conditions;

namespace Grumhold.Game.UINavigation;

/// <summary>The button hints a navigation layer shows in the hint bar: rows of glyphs with a label each.</summary>
public sealed class GlyphSelection
{
    private bool _animateIn = true;
    private GlyphEntry[] avaliableEntries = [];

    /// <summary>Slide the bar in after its delay (else it is placed at once).</summary>
    public bool AnimateIn
    {
        get => _animateIn;
        init => _animateIn = value;
    }

    public GlyphEntry[] AvaliableEntries
    {
        get => avaliableEntries;
        init => avaliableEntries = value ?? [];
    }

    /// <summary>One hint row: the actions whose glyphs it shows, its label, and when it shows.</summary>
    public sealed class GlyphEntry
    {
        public int[] ActionIds { get; init; } = [-1];

        /// <summary>Marks a hint for a held button (the bar does not read it).</summary>
        public bool Hold { get; init; }

        public string LocalisationTable { get; init; } = Common.ControllerTexts.Table;

        public string? LocalisationKey { get; init; }

        public Condition[]? ConditionsToBeActive { get; init; }

        public Condition[]? ConditionsToBeInactive { get; init; }

        /// <summary>Every condition for being active holds (tested in order) and none for being inactive does.</summary>
        public bool MeetsConditions()
        {
            if (ConditionsToBeActive is not null)
            {
                foreach (var condition in ConditionsToBeActive)
                {
                    if (!condition.IsValid())
                        return false;
                }
            }
            if (ConditionsToBeInactive is not null)
            {
                foreach (var condition in ConditionsToBeInactive)
                {
                    if (condition.IsValid())
                        return false;
                }
            }
            return true;
        }
    }
}
