/*
 * Holds the pixel patterns for headgear and shoulder gear as static data, with no drawing code. A
 * pattern is a list of equally wide text rows, in which a character names a material role and a
 * dot marks a cell outside the shape, paired with the canvas position of its top-left cell. Column
 * c of row r therefore lands at (X + c, Y + r). A row added on top or a column added on the left
 * moves the rest of the shape unless Y or X is lowered by as much.
 */
namespace Grumhold.ArtGen.Items;

/// <summary>
/// Helmets and shoulder pieces as worn, in material roles; 'h' and 'H' are horn or tusk. Each mask
/// sits at its <see cref="Offset"/> on the 32×32 unit canvas, over the head and the front shoulder.
/// </summary>
public static class WornMasks
{
    /// <summary>
    /// Rows is an array shared by whoever reads the mask, so treat it as read-only: readonly on the
    /// fields protects the reference, not the strings inside.
    /// </summary>
    public sealed record Worn(string[] Rows, int X, int Y);

    public static readonly Worn Helm = new(
    [
        "....1111...",
        "..11222223.",
        ".1222222223",
        ".1222222223",
        ".3333333333",
        "........3..",
    ], 11, 6);

    /// <summary>
    /// The horn tips add a row on top, so Y is 5 where Helm has 6; the rim still lands on canvas
    /// row 10, 5 + 5 here and 6 + 4 there.
    /// </summary>
    public static readonly Worn Horned = new(
    [
        "h.........h",
        "hH.1111..Hh",
        ".H1222222H.",
        ".122222222.",
        ".122222222.",
        ".3333333333",
        "........3..",
    ], 11, 5);

    public static readonly Worn GreatHelm = new(
    [
        "....666....",
        "...67776...",
        "..1111111..",
        ".122222222.",
        ".122222222.",
        ".12222kkk2.",
        ".122222222.",
        ".333333333.",
    ], 11, 5);

    public static readonly Worn WingedVisor = new(
    [
        "h.........h",
        "hh..666..hh",
        ".h1111111h.",
        ".122222222.",
        ".12222kkk2.",
        ".122222222.",
        ".133333333.",
    ], 11, 5);

    /// <summary>
    /// The dots inside the shape keep the face open: the dwarf's eye at (18, 12) falls on column 7
    /// of row 6, which is a dot.
    /// </summary>
    public static readonly Worn Hood = new(
    [
        "...1111....",
        "..1222222..",
        ".122222222.",
        ".2223.....2",
        ".222.......",
        ".223.......",
        ".223.......",
        "..33.......",
    ], 11, 6);

    public static readonly Worn Hat = new(
    [
        "........1..",
        ".......12..",
        "......122..",
        ".....1223..",
        "....12263..",
        "....122223.",
        "...1227722.",
        "33333333333",
    ], 10, 3);

    public static readonly Worn Crown = new(
    [
        "..6.6.6.6..",
        "..1.1.1.1..",
        "..1717171..",
        "..3333333..",
    ], 11, 6);

    public static readonly Worn Mask = new(
    [
        "...1111....",
        "..1222222..",
        ".12222222..",
        ".122222222.",
        ".12222kk22.",
        ".122222222.",
        ".122227222.",
        "..3333333..",
    ], 11, 6);

    /// <summary>
    /// Row 1 lies on canvas row 12 and fills columns 13 to 20, which covers the dwarf's eye at (18,
    /// 12).
    /// </summary>
    public static readonly Worn Blindfold = new(
    [
        "...1111111.",
        "3.22222222.",
        "33.........",
    ], 11, 11);

    public static readonly Worn Bucket = new(
    [
        "...1111111.",
        "...1222223.",
        "...1222223.",
        "...1222223.",
        "..133333333",
        "...k.....k.",
    ], 10, 5);

    public static readonly Worn Pauldron = new(
    [
        "..1111..",
        ".122222.",
        "12222223",
        "1322223.",
        ".3..3...",
    ], 12, 14);

    /// <summary>
    /// Y is one less than Pauldron's to make room for the spike, which keeps the plate itself on
    /// canvas rows 14 to 18.
    /// </summary>
    public static readonly Worn SpikedPauldron = new(
    [
        "...h....",
        "..1H11..",
        ".122222.",
        "12222223",
        "1322223.",
        ".3..3...",
    ], 12, 13);

    public static readonly Worn Mantle = new(
    [
        "..111111..",
        ".12222222.",
        "1222662223",
        "122...2223",
        "23.....233",
        "3.......3.",
    ], 10, 15);

    public static readonly Worn Cloak = new(
    [
        "...11111..",
        "..1222222.",
        ".12222223.",
        ".223......",
        ".223......",
        "1223......",
        "1223......",
        "1223......",
        "1223......",
        "2233......",
        "233.......",
    ], 8, 15);

    public static readonly Worn Quiver = new(
    [
        "w.w.....",
        "4.4w....",
        "4.44....",
        "1224....",
        "1223....",
        "1663....",
        "1223....",
        "1223....",
        "1223....",
        "1663....",
        ".33.....",
    ], 8, 10);

    /// <summary>
    /// Spans canvas columns 1 to 12 and stops right before the dwarf's head, whose skin begins at
    /// column 13.
    /// </summary>
    public static readonly Worn Wings = new(
    [
        "1...........",
        "12..........",
        "122.......1.",
        "1222....112.",
        ".1222..1222.",
        ".12222122223",
        "..1222222223",
        "..122222223.",
        "...1222223..",
        "...122223...",
        "....1223....",
        ".....33.....",
    ], 1, 7);
}
