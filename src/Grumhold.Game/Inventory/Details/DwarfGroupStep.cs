using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>Stepping the details sheet through the formation positions 0–9 of one group, wrapping.</summary>
public static class DwarfGroupStep
{
    public const int Positions = 10;

    /// <summary>
    /// The first dwarf of the group (in list order) at the next occupied position in
    /// <paramref name="direction"/> (-1 or +1); the shown dwarf again when no other is found in ten steps.
    /// </summary>
    public static Dwarf Find(IReadOnlyList<Dwarf> group, Dwarf shown, int direction)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(shown);
        int position = shown.Position;
        for (int step = 0; step < Positions; step++)
        {
            position = ((position + direction) % Positions + Positions) % Positions;
            foreach (var dwarf in group)
            {
                if (dwarf.Position == position)
                    return dwarf;
            }
        }
        return shown;
    }
}
