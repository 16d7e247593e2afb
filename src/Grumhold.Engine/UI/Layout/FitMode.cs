/*
 * Selects the measured size a ContentSizeFitter applies on one axis; zero, its default, applies
 * none.
 */
namespace Grumhold.Engine.UI;

public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
