/*
 * Builds the button pictures that GlyphManager looks up, by stacking GlyphPainter shapes on a
 * 64-unit square whose y axis points down. Create makes the sets once, under a lock, and hands the
 * same array to every caller. Pad draws a whole controller in the colours of a Style, using Face,
 * Cross, Shoulder, Pill and Stick for the shapes, and Keyboard draws key caps. Each finished
 * picture is registered under a path and goes both into the set's glyph list and into its sprite
 * sheet, so the two hold the same pictures.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The game's glyph sets, drawn in code: a generic gamepad (the default for every pad no set lists),
/// the handheld's built-in pad in its own grey style, and the keyboard. Face buttons are a diamond with
/// the pressed one lit, the d-pad a cross with the pressed arm lit, sticks a ring with their thumb,
/// shoulders and triggers the top of a pad.
/// </summary>
public static class GlyphSets
{
    /// <summary>
    /// Guards made, so that two threads calling Create together cannot both draw and register the
    /// pictures.
    /// </summary>
    private static readonly Lock Gate = new();
    private static GlyphSet[]? made;

    /// <summary>The sets in look-up order; drawn once per process and shared, since they never change.</summary>
    public static GlyphSet[] Create()
    {
        // The generic set may stand first although it is the fallback: its id list is empty, so
        // the search by hardware id passes over it, and it is taken only in the second search, for
        // default sets.
        lock (Gate)
            return made ??= [Pad("Generic", [], isDefault: true, GenericStyle), Pad("Handheld", [GlyphManager.SteamdeckGuid], isDefault: false, HandheldStyle), Keyboard()];
    }

    /// <summary>
    /// Body fills the background, Dim draws idle parts and Lit the highlighted one; the last four
    /// colour the lit face button by its place in the diamond.
    /// </summary>
    private sealed record Style(Color Body, Color Dim, Color Lit, Color South, Color East, Color West, Color North);

    private static readonly Style GenericStyle = new(
        new Color(0.16f, 0.17f, 0.2f), new Color(0.45f, 0.47f, 0.52f), new Color(0.97f, 0.97f, 0.97f),
        new Color(0.35f, 0.8f, 0.35f), new Color(0.9f, 0.3f, 0.3f), new Color(0.3f, 0.55f, 0.95f), new Color(0.95f, 0.8f, 0.25f));

    /// <summary>
    /// The four face colours are equal here, so a lit face button stands out by its place, size and
    /// brightness, not by its hue.
    /// </summary>
    private static readonly Style HandheldStyle = new(
        new Color(0.1f, 0.1f, 0.11f), new Color(0.38f, 0.38f, 0.4f), new Color(0.92f, 0.92f, 0.95f),
        new Color(0.85f, 0.85f, 0.88f), new Color(0.85f, 0.85f, 0.88f), new Color(0.85f, 0.85f, 0.88f), new Color(0.85f, 0.85f, 0.88f));

    // A light rim round every pad glyph, so its dark body still reads on the game's dark panels.
    private static readonly Color Rim = new(0.82f, 0.8f, 0.74f);

    /// <summary>
    /// Later layers cover earlier ones, so the smaller body leaves a rim 3 units wide. Each call
    /// returns a new painter, which matters because adding a shape changes the painter itself.
    /// </summary>
    private static GlyphPainter RoundBody(Style s) => new GlyphPainter().Circle(32f, 32f, 31f, Rim).Circle(32f, 32f, 28f, s.Body);

    private static GlyphSet Pad(string name, string[] guids, bool isDefault, Style s)
    {
        string root = "Glyphs/" + name + "/";
        var glyphs = new List<ButtonGlyph>();
        var sheet = new TextSpriteSheet(name);
        // Registers the picture as, for example, "Glyphs/Generic/A" and adds the same sprite to
        // the sheet.
        UiSpriteRef Make(string picture, GlyphPainter painter)
        {
            var sprite = painter.Register(root + picture);
            sheet.Add(sprite);
            return sprite;
        }
        // Buttons, axes and whole sticks share one id space in the list, and GlyphSet.GetGlyph
        // returns the first match, so an entry that repeats an earlier id would never be found.
        void Button(GamepadButton button, GlyphPainter painter) =>
            glyphs.Add(new ButtonGlyph { ElementIdentifierId = (int)button, Glyph = Make(button.ToString(), painter) });
        void Axis(GamepadAxis axis, GlyphPainter whole, GlyphPainter pos, GlyphPainter neg) =>
            glyphs.Add(new ButtonGlyph
            {
                ElementIdentifierId = (int)axis,
                IsAxis = true,
                Glyph = Make(axis.ToString(), whole),
                GlyphPos = Make(axis + "Pos", pos),
                GlyphNeg = Make(axis + "Neg", neg),
            });

        // With y pointing down, (0, 1) is the bottom button of the diamond and (0, -1) the top
        // one.
        Button(GamepadButton.A, Face(s, 0f, 1f, s.South));
        Button(GamepadButton.B, Face(s, 1f, 0f, s.East));
        Button(GamepadButton.X, Face(s, -1f, 0f, s.West));
        Button(GamepadButton.Y, Face(s, 0f, -1f, s.North));
        Button(GamepadButton.DPadUp, Cross(s, 0f, -1f));
        Button(GamepadButton.DPadDown, Cross(s, 0f, 1f));
        Button(GamepadButton.DPadLeft, Cross(s, -1f, 0f));
        Button(GamepadButton.DPadRight, Cross(s, 1f, 0f));
        Button(GamepadButton.LeftShoulder, Shoulder(s, left: true, trigger: false));
        Button(GamepadButton.RightShoulder, Shoulder(s, left: false, trigger: false));
        Button(GamepadButton.Back, Pill(s, left: true));
        Button(GamepadButton.Start, Pill(s, left: false));
        Button(GamepadButton.LeftStick, Stick(s, pressed: true, 0f, 0f));
        Button(GamepadButton.RightStick, Stick(s, pressed: true, 0f, 0f));
        Axis(GamepadAxis.LeftStickX, Stick(s, false, 0f, 0f).Arrow(50f, 32f, 1f, 0f, 9f, s.Lit).Arrow(14f, 32f, -1f, 0f, 9f, s.Lit),
            Stick(s, false, 1f, 0f), Stick(s, false, -1f, 0f));
        // The positive half of a Y axis is drawn as up, hence dy = -1 for it: the thumb moves from
        // y = 32 to y = 22.
        Axis(GamepadAxis.LeftStickY, Stick(s, false, 0f, 0f).Arrow(32f, 14f, 0f, -1f, 9f, s.Lit).Arrow(32f, 50f, 0f, 1f, 9f, s.Lit),
            Stick(s, false, 0f, -1f), Stick(s, false, 0f, 1f));
        // Dim arrows tell the right stick's whole-axis pictures from the left's lit ones; the
        // half-axis pictures are drawn alike for both sticks.
        Axis(GamepadAxis.RightStickX, Stick(s, false, 0f, 0f).Arrow(50f, 32f, 1f, 0f, 9f, s.Dim).Arrow(14f, 32f, -1f, 0f, 9f, s.Dim),
            Stick(s, false, 1f, 0f), Stick(s, false, -1f, 0f));
        Axis(GamepadAxis.RightStickY, Stick(s, false, 0f, 0f).Arrow(32f, 14f, 0f, -1f, 9f, s.Dim).Arrow(32f, 50f, 0f, 1f, 9f, s.Dim),
            Stick(s, false, 0f, -1f), Stick(s, false, 0f, 1f));
        // Triggers are axes by id but have a single picture, so they bypass the Axis helper and
        // its halves.
        glyphs.Add(new ButtonGlyph { ElementIdentifierId = (int)GamepadAxis.LeftTrigger, Glyph = Make("LeftTrigger", Shoulder(s, left: true, trigger: true)) });
        glyphs.Add(new ButtonGlyph { ElementIdentifierId = (int)GamepadAxis.RightTrigger, Glyph = Make("RightTrigger", Shoulder(s, left: false, trigger: true)) });
        // The suffix "Whole" keeps these paths apart from those of the stick buttons, which take
        // their names from the enum.
        glyphs.Add(new ButtonGlyph { ElementIdentifierId = ControllerElement.LeftStick, Glyph = Make("LeftStickWhole", Stick(s, false, 0f, 0f)) });
        glyphs.Add(new ButtonGlyph { ElementIdentifierId = ControllerElement.RightStick, Glyph = Make("RightStickWhole", Stick(s, false, 0f, 0f).Ring(32f, 32f, 8f, 3f, s.Dim)) });
        return new GlyphSet { ControllerGUIDs = guids, IsDefault = isDefault, Glyphs = glyphs, TmpSpriteAsset = sheet };
    }

    private static GlyphSet Keyboard()
    {
        var sheet = new TextSpriteSheet("Keyboard");
        var glyphs = new List<ButtonGlyph>();
        // Only these keys have a picture; for any other key the set's look-up returns null.
        foreach (var key in new[] { KeyCode.Return, KeyCode.Escape, KeyCode.Space })
        {
            // The lighter top sits inside the darker cap with 2 units showing above and 6 below,
            // which reads as the key's front edge.
            var sprite = new GlyphPainter()
                .Box(6f, 12f, 58f, 52f, 8f, new Color(0.85f, 0.85f, 0.88f))
                .Box(10f, 14f, 54f, 46f, 6f, new Color(0.97f, 0.97f, 0.98f))
                .Register("Glyphs/Keyboard/" + key);
            sheet.Add(sprite);
            // A keyboard set is searched by Key, so no element id is set.
            glyphs.Add(new ButtonGlyph { IsKey = true, Key = key, Glyph = sprite });
        }
        return new GlyphSet { IsKeyboard = true, Glyphs = glyphs, TmpSpriteAsset = sheet };
    }

    // Four buttons in a diamond; the one at (dx, dy) is lit in its colour.
    private static GlyphPainter Face(Style s, float dx, float dy, Color lit)
    {
        var p = RoundBody(s);
        foreach (var (x, y) in new[] { (0f, 1f), (1f, 0f), (-1f, 0f), (0f, -1f) })
        {
            // Exact comparison works because callers pass the literals -1, 0 and 1; any other
            // value would light no button. For (0, 1) the circle at (32, 48) gets radius 11, the
            // others 7.
            bool on = x == dx && y == dy;
            p.Circle(32f + x * 16f, 32f + y * 16f, on ? 11f : 7f, on ? lit : s.Dim);
        }
        return p;
    }

    private static GlyphPainter Cross(Style s, float dx, float dy)
    {
        var p = RoundBody(s)
            .Box(24f, 8f, 40f, 56f, 3f, s.Dim)
            .Box(8f, 24f, 56f, 40f, 3f, s.Dim);
        // The lit square covers exactly the arm outside the centre: for left, (-1, 0), cx is 16
        // and the box spans x 8 to 24 and y 24 to 40.
        float cx = 32f + dx * 16f, cy = 32f + dy * 16f;
        return p.Box(cx - 8f, cy - 8f, cx + 8f, cy + 8f, 3f, s.Lit);
    }

    private static GlyphPainter Shoulder(Style s, bool left, bool trigger)
    {
        var p = new GlyphPainter().Box(2f, 10f, 62f, 54f, 13f, Rim).Box(5f, 13f, 59f, 51f, 11f, s.Body);
        // The two sides mirror each other about x = 32: 9 to 33 becomes 31 to 55. A trigger is 30
        // units tall, a shoulder button 16.
        float x0 = left ? 9f : 31f, x1 = left ? 33f : 55f;
        return trigger ? p.Box(x0, 17f, x1, 47f, 10f, s.Lit) : p.Box(x0, 24f, x1, 40f, 8f, s.Lit);
    }

    private static GlyphPainter Pill(Style s, bool left)
    {
        var p = RoundBody(s);
        // Left is a lit bar with a body-coloured slot cut into it; right is a triangle from x = 22
        // to its tip at x = 42.
        return left ? p.Box(16f, 26f, 48f, 38f, 6f, s.Lit).Box(24f, 30f, 40f, 34f, 2f, s.Body) : p.Arrow(22f, 32f, 1f, 0f, 20f, s.Lit);
    }

    // A stick: its ring and its thumb, pushed towards (dx, dy) for one half of an axis.
    private static GlyphPainter Stick(Style s, bool pressed, float dx, float dy) => RoundBody(s)
        .Ring(32f, 32f, 24f, 3f, s.Dim)
        .Circle(32f + dx * 10f, 32f + dy * 10f, pressed ? 16f : 13f, pressed ? s.Lit : (s.Lit * 0.7f).WithAlpha(1f));
}
