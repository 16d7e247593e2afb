namespace Grumhold.Game.Battlefield;

public partial class ToggleDpsVisibility
{
    /// <summary>Which meters show: bit 0 the dwarfs', bit 1 the enemy's.</summary>
    public enum DpsVisibleOptions
    {
        None = 0,
        Dwarves = 1,
        Enemies = 2,
        Both = 3,
    }
}
