/*
 * Decides whether a grid fills along rows or columns first; rows are the default.
 */
namespace Grumhold.Engine.UI;

public enum GridAxis
{
    Horizontal = 0,
    Vertical = 1,
}
