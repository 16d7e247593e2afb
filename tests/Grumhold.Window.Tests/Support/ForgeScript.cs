using System.Globalization;
using System.Text;

namespace Grumhold.Window.Tests;

/// <summary>
/// The forge's window tests: scripted pointer lines for the host's `--input`, aimed at elements by name
/// through a layout dump.
/// </summary>
internal static class ForgeScript
{
    /// <summary>Where the pointer rests between moves: a corner no element of the forge covers.</summary>
    public const string Rest = "mouse=5,1075";

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    public static (int X, int Y) Flip((int X, int Y) at) => (at.X, 1080 - at.Y);

    public static string Click(int frame, ElementRects layout, string name)
    {
        var (x, y) = Flip(layout.Centre(name));
        return string.Create(CultureInfo.InvariantCulture,
            $"{frame} mouse={x},{y}\n{frame + 2} mouse={x},{y} button=Left\n{frame + 4} mouse={x},{y}\n{frame + 8} {Rest}\n");
    }

    public static string Drag(int frame, ElementRects layout, string from, string to)
    {
        var (fx, fy) = Flip(layout.Centre(from));
        var (tx, ty) = Flip(layout.Centre(to));
        var drag = new StringBuilder();
        drag.Append(CultureInfo.InvariantCulture, $"{frame} mouse={fx},{fy}\n{frame + 2} mouse={fx},{fy} button=Left\n");
        for (int i = 1; i <= 4; i++)
            drag.Append(CultureInfo.InvariantCulture, $"{frame + 2 + 2 * i} mouse={fx + (tx - fx) * i / 4},{fy + (ty - fy) * i / 4} button=Left\n");
        drag.Append(CultureInfo.InvariantCulture, $"{frame + 14} mouse={tx},{ty}\n{frame + 20} {Rest}\n");
        return drag.ToString();
    }
}
