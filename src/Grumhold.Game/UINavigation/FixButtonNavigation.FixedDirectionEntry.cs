using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

public sealed partial class FixButtonNavigation
{
    /// <summary>A target every linked button gets in the entry's directions.</summary>
    public sealed class FixedDirectionEntry
    {
        public EDirection Direction { get; set; }

        public Selectable? Selectable { get; set; }
    }
}
