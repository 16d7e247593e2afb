/*
 * Axis bits that Selectable tests; Automatic is Horizontal and Vertical combined.
 */
namespace Grumhold.Engine.UI;

[Flags]
public enum NavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Automatic = 3,
    Explicit = 4,
}
