/*
 * Names where text sits vertically in its box; Top is the default.
 */
namespace Grumhold.Engine.UI;

public enum VerticalTextAlign
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
