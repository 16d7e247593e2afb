using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The board of the rune circle, as one table the scene builder lays out: eight arms radiating from the
/// centre, three slot nodes on each arm where its bar reaches their requirement, and six profession
/// nodes at the tips of the arms they need. The five attribute arms fan over the top half (so the
/// professions sit together above the centre), the three arms of the run's economy point down.
/// Positions are board units from the centre, y up; at the widest zoom one unit is one canvas unit.
/// </summary>
public static class RuneBoard
{
    /// <summary>Where a bar starts, from the centre: the hub lies inside.</summary>
    public const float ArmStart = 80f;

    /// <summary>How long a bar is, from its start to its fifteenth point.</summary>
    public const float ArmLength = 330f;

    /// <summary>The points an arm holds.</summary>
    public const int MaxArmPoints = 15;

    /// <summary>The levels a slot node holds.</summary>
    public const int MaxSlotLevel = 5;

    /// <summary>Half the board rectangle the camera is kept within.</summary>
    public static readonly Vector2 HalfSize = new(1000f, 600f);

    /// <summary>One arm: its direction (degrees, counter-clockwise from the right), whether it runs diagonally, and what one point of it gives.</summary>
    public sealed record ArmRow(RuneArmProperty Property, float Angle, bool IsDiagonal, float PointScaling);

    /// <summary>One slot node: its id, the arm it hangs on, the points that arm needs, and the tier and type of the runes it takes.</summary>
    public sealed record SlotRow(int Id, RuneArmProperty Arm, int RequiredRunePoints, int Tier, RuneType Type);

    /// <summary>One profession node and the two arms that must be full for it.</summary>
    public sealed record ProfessionRow(Profession Profession, RuneArmProperty Arm1, RuneArmProperty Arm2);

    // Plain arms follow the axes, diagonal ones the corners; the attribute arms' points are one main
    // stat each, Wealth's 100 start gold, Fortune's and Experience's 2 % more battle gold and experience.
    public static IReadOnlyList<ArmRow> Arms { get; } =
    [
        new(RuneArmProperty.Stamina, 180f, false, 1f),
        new(RuneArmProperty.Wisdom, 135f, true, 1f),
        new(RuneArmProperty.Strength, 90f, false, 1f),
        new(RuneArmProperty.Intelligence, 45f, true, 1f),
        new(RuneArmProperty.Dexterity, 0f, false, 1f),
        new(RuneArmProperty.Wealth, 315f, true, 100f),
        new(RuneArmProperty.Fortune, 270f, false, 2f),
        new(RuneArmProperty.Experience, 225f, true, 2f),
    ];

    // Each arm carries a node at a third, two thirds and its tip: plain arms at 5, 10 and 15 points,
    // diagonal arms just past their bar's two long steps, at 6 and 11, and 15. Wisdom and
    // Intelligence, the arms under the outer professions, take three tier-3 nodes each.
    public static IReadOnlyList<SlotRow> Slots { get; } =
    [
        new(0, RuneArmProperty.Stamina, 5, 1, RuneType.Defensive),
        new(1, RuneArmProperty.Stamina, 10, 2, RuneType.Defensive),
        new(2, RuneArmProperty.Wisdom, 6, 3, RuneType.Ultimate),
        new(3, RuneArmProperty.Wealth, 6, 1, RuneType.Support),
        new(4, RuneArmProperty.Strength, 10, 2, RuneType.Ultimate),
        new(5, RuneArmProperty.Stamina, 15, 3, RuneType.Defensive),
        new(6, RuneArmProperty.Wisdom, 11, 3, RuneType.Defensive),
        new(7, RuneArmProperty.Fortune, 15, 3, RuneType.Offensive),
        new(8, RuneArmProperty.Strength, 15, 3, RuneType.Ultimate),
        new(9, RuneArmProperty.Experience, 11, 2, RuneType.Ultimate),
        new(10, RuneArmProperty.Intelligence, 6, 3, RuneType.Offensive),
        new(11, RuneArmProperty.Intelligence, 11, 3, RuneType.Offensive),
        new(12, RuneArmProperty.Fortune, 5, 1, RuneType.Support),
        new(13, RuneArmProperty.Dexterity, 10, 2, RuneType.Offensive),
        new(14, RuneArmProperty.Intelligence, 15, 3, RuneType.Ultimate),
        new(15, RuneArmProperty.Dexterity, 5, 1, RuneType.Offensive),
        new(16, RuneArmProperty.Wealth, 11, 2, RuneType.Support),
        new(17, RuneArmProperty.Dexterity, 15, 3, RuneType.Offensive),
        new(18, RuneArmProperty.Strength, 5, 1, RuneType.Offensive),
        new(19, RuneArmProperty.Wealth, 15, 3, RuneType.Support),
        new(20, RuneArmProperty.Experience, 15, 3, RuneType.Defensive),
        new(21, RuneArmProperty.Experience, 6, 1, RuneType.Defensive),
        new(22, RuneArmProperty.Fortune, 10, 2, RuneType.Support),
        new(23, RuneArmProperty.Wisdom, 15, 3, RuneType.Defensive),
    ];

    // Neighbouring attribute arms share a profession; the Beastmaster (Stamina and Strength) and the
    // Cannoneer (Dexterity and Strength, the gunner's strong arm) reach across the diagonal between.
    public static IReadOnlyList<ProfessionRow> Professions { get; } =
    [
        new(Profession.Paladin, RuneArmProperty.Stamina, RuneArmProperty.Wisdom),
        new(Profession.Warpriest, RuneArmProperty.Wisdom, RuneArmProperty.Strength),
        new(Profession.Reaper, RuneArmProperty.Strength, RuneArmProperty.Intelligence),
        new(Profession.Warlock, RuneArmProperty.Intelligence, RuneArmProperty.Dexterity),
        new(Profession.Cannoneer, RuneArmProperty.Dexterity, RuneArmProperty.Strength),
        new(Profession.Beastmaster, RuneArmProperty.Stamina, RuneArmProperty.Strength),
    ];

    /// <summary>Bar fills of a diagonal arm by points: two long steps, after points 5 and 10, leave room for its nodes.</summary>
    public static IReadOnlyList<float> DIAGONAL_DISTANCES => RuneArm.DIAGONAL_DISTANCES;

    public static ArmRow Arm(RuneArmProperty property) => Arms.Single(arm => arm.Property == property);

    /// <summary>The share of the bar filled at that many points.</summary>
    public static float Fill(ArmRow arm, int points)
    {
        points = Math.Clamp(points, 0, MaxArmPoints);
        return arm.IsDiagonal ? RuneArm.DIAGONAL_DISTANCES[points] : points / (float)MaxArmPoints;
    }

    /// <summary>The unit vector of an arm's direction.</summary>
    public static Vector2 Direction(ArmRow arm) =>
        new(MathF.Cos(arm.Angle * MathF.PI / 180f), MathF.Sin(arm.Angle * MathF.PI / 180f));

    /// <summary>How far from the centre an arm's stone sits, the control that buys and refunds its points: between the hub and its first node.</summary>
    public const float ArmStoneRadius = 120f;

    /// <summary>Where an arm's stone sits.</summary>
    public static Vector2 ArmStone(ArmRow arm) => Direction(arm) * ArmStoneRadius;

    /// <summary>Where an arm's bar has its middle.</summary>
    public static Vector2 ArmCentre(ArmRow arm) => Direction(arm) * (ArmStart + ArmLength / 2f);

    /// <summary>Where a slot node sits: on its arm, at the point its bar reaches when the requirement is met.</summary>
    public static Vector2 SlotPosition(SlotRow slot)
    {
        var arm = Arm(slot.Arm);
        return Direction(arm) * (ArmStart + Fill(arm, slot.RequiredRunePoints) * ArmLength);
    }

    /// <summary>
    /// Where a profession node sits: between the tips of two neighbouring arms, or beyond the tip of the
    /// arm between two arms further apart.
    /// </summary>
    public static Vector2 ProfessionPosition(ProfessionRow row)
    {
        var a = Direction(Arm(row.Arm1));
        var b = Direction(Arm(row.Arm2));
        var mid = Vector2.Normalize(a + b);
        bool neighbours = Vector2.Dot(a, b) > 0.5f;
        return mid * (neighbours ? ArmStart + ArmLength + 50f : ArmStart + ArmLength + 110f);
    }

    /// <summary>The price of every arm point, slot level and profession together: what a complete circle absorbs.</summary>
    public static int FullPrice() =>
        LayoutPrice(Arms.Count * MaxArmPoints, Slots.Select(slot => (slot.Tier, MaxSlotLevel)), Professions.Count);

    /// <summary>
    /// What a layout cost, step by step as the circle sells it: the n-th arm point of the circle n, each
    /// slot level its tier's base times the level, each profession its fixed price. The circle's
    /// invested points of a layout bought on this board are exactly this.
    /// </summary>
    public static int LayoutPrice(int armPoints, IEnumerable<(int Tier, int Level)> slotLevels, int professions)
    {
        ArgumentNullException.ThrowIfNull(slotLevels);
        int price = 0;
        for (int n = 1; n <= armPoints; n++)
            price += n;
        foreach (var (tier, level) in slotLevels)
        {
            for (int bought = 0; bought < level; bought++)
                price += RuneCircle.SlotBase(tier) * (bought + 1);
        }
        return price + professions * RuneCircle.AdvancedProfessionCost;
    }

    /// <summary>The board's elements (arms, slot nodes, professions) by the name the scene gives them, with their positions.</summary>
    public static IReadOnlyList<(string Name, Vector2 Position)> Elements { get; } =
    [
        .. Arms.Select(arm => (ArmName(arm.Property), ArmStone(arm))),
        .. Slots.Select(slot => (SlotName(slot.Id), SlotPosition(slot))),
        .. Professions.Select(row => (ProfessionName(row.Profession), ProfessionPosition(row))),
    ];

    public static string ArmName(RuneArmProperty property) => "RuneArm" + property;

    public static string SlotName(int id) => "RuneSlot" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string ProfessionName(Profession profession) => "AdvancedClass" + profession;

    /// <summary>The four directions in the order the neighbours are listed: down, left, right, up.</summary>
    public static readonly Vector2[] Directions = [-Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX, Vector2.UnitY];

    /// <summary>
    /// The gamepad neighbours of every element, down, left, right and up (none where nothing lies that
    /// way): the nearest element within 60 degrees of the direction, distance counted twice across it,
    /// so the pad walks along an arm and steps across to the next. Worked out once from the layout.
    /// </summary>
    public static IReadOnlyDictionary<string, string?[]> Neighbours { get; } = WorkOutNeighbours();

    private static Dictionary<string, string?[]> WorkOutNeighbours()
    {
        var result = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        foreach (var (name, at) in Elements)
        {
            var found = new string?[Directions.Length];
            for (int d = 0; d < Directions.Length; d++)
            {
                float best = float.MaxValue;
                foreach (var (other, there) in Elements)
                {
                    if (other == name)
                        continue;
                    var offset = there - at;
                    float along = Vector2.Dot(offset, Directions[d]);
                    if (along <= 1f || along < offset.Length() * 0.5f)
                        continue;
                    float across = MathF.Abs(Vector2.Dot(offset, new Vector2(-Directions[d].Y, Directions[d].X)));
                    float score = along + 2f * across;
                    if (score < best)
                    {
                        best = score;
                        found[d] = other;
                    }
                }
            }
            result[name] = found;
        }
        return result;
    }
}
