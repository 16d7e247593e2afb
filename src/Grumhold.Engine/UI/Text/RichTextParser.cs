/*
 * Scans the text from left to right, splitting it into tags and literal stretches. Parse finds
 * each candidate tag and hands its inside to State.Apply, which either changes the open formatting
 * and returns true, or returns false so that Parse appends the same characters as text.
 * State.Append and AddSprite stamp the formatting then in force onto each run, so a tag affects
 * only what follows it. Finish must come last, because it completes the links still open and hands
 * over the collected lists. Run and link positions count characters of the plain text, not of the
 * source.
 */
using System.Globalization;
using System.Text;

namespace Grumhold.Engine.UI;

/// <summary>
/// Turns rich text into plain text with styled runs. Tags: color (#rgb, #rgba, #rrggbb, #rrggbbaa or a
/// name), alpha, size (units, N% or Nem), align, line-height, indent, cspace (character spacing in units
/// or em), b, i, u, s, mark, link, sprite, br, and noparse (<see cref="KnownTags"/>). Each property
/// keeps a stack, so nested tags restore the outer value when they close. A closing tag with nothing
/// open is dropped; a tag left open runs to the end; a tag that is not known or whose value does not
/// read is shown as the text it is.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Stands in the plain text for one sprite, so that a sprite takes up exactly one position and
    /// later run and link offsets stay in step.
    /// </summary>
    public const char SpriteCharacter = '\uFFFC';

    /// <summary>
    /// Keys ignore case, so "Red" and "red" find the same entry. Components run from 0 to 1.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0f, 0f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["lightblue"] = new(173f / 255f, 216f / 255f, 230f / 255f),
        ["green"] = new(0f, 1f, 0f),
        ["orange"] = new(1f, 128f / 255f, 0f),
        ["purple"] = new(160f / 255f, 32f / 255f, 240f / 255f),
        ["red"] = new(1f, 0f, 0f),
        ["white"] = new(1f, 1f, 1f),
        ["yellow"] = new(1f, 1f, 0f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
    };

    /// <summary>The names of every tag the parser reads; any other tag is shown as text.</summary>
    public static IReadOnlySet<string> KnownTags { get; } = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "color", "alpha", "size", "align", "line-height", "indent", "cspace", "mark", "link", "b", "i", "u", "s", "br", "noparse", "sprite",
    };

    /// <summary>Parses the text; with <paramref name="richText"/> off every character is plain.</summary>
    public static RichText Parse(string? text, bool richText = true)
    {
        // Null and empty input share one result object, so no State is created for them.
        if (string.IsNullOrEmpty(text))
            return RichText.Empty;
        // The state belongs to this call alone; nothing is carried from one parse to the next.
        var state = new State();
        if (!richText)
        {
            state.Append(text.AsSpan());
            return state.Finish();
        }
        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '<')
            {
                // The tag ends at the first closing bracket, even one inside quotes, so an
                // attribute value cannot contain that character.
                int close = text.IndexOf('>', i + 1);
                // An empty pair of brackets or a missing closing bracket is not a tag. This also
                // guarantees Apply at least one character, which it reads without checking.
                if (close > i + 1)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (state.NoParse)
                    {
                        // While noparse is on, only its own closing tag is recognised; other tags
                        // fall through and are appended as they stand.
                        if (tag.Equals("/noparse", StringComparison.OrdinalIgnoreCase))
                        {
                            state.NoParse = false;
                            i = close + 1;
                            continue;
                        }
                    }
                    else if (state.Apply(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // The search starts one past the current character, so a rejected opening bracket is
            // consumed as text and the loop moves forward. Stopping at the next bracket still lets
            // a real tag be found: in "a < b" followed by a b tag, the first bracket becomes text
            // and the tag is read on the next pass.
            int next = text.IndexOf('<', i + 1);
            if (next < 0)
                next = text.Length;
            state.Append(text.AsSpan(i, next - i));
            i = next;
        }
        return state.Finish();
    }

    /// <summary>
    /// Reads a hash sign with 3, 4, 6 or 8 hex digits, or a colour name. Failure returns false,
    /// which makes the tag appear as text.
    /// </summary>
    internal static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = Unquote(value);
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                return false;
            // The digit count decides the layout, because the parsed number alone cannot tell
            // "#00f" from "#00000f".
            switch (hex.Length)
            {
                case 3:
                case 4:
                    // One digit per channel, shifted out from the top: for "f80", v is 0xF80,
                    // giving r 15, g 8 and b 0.
                    uint r = (v >> (hex.Length == 4 ? 12 : 8)) & 0xF, g = (v >> (hex.Length == 4 ? 8 : 4)) & 0xF, b = (v >> (hex.Length == 4 ? 4 : 0)) & 0xF;
                    uint a = hex.Length == 4 ? v & 0xF : 0xF;
                    // Multiplying by 17 repeats the digit, so 8 becomes 136 (0x88) and 15 becomes
                    // 255. With three digits the alpha digit is set to 15, which is fully opaque.
                    color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, a * 17 / 255f);
                    return true;
                case 6:
                    color = new Color(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
                    return true;
                case 8:
                    color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
                    return true;
                default:
                    return false;
            }
        }
        return NamedColors.TryGetValue(value.ToString(), out color);
    }

    /// <summary>
    /// Trims outer white space, then removes one pair of matching quotes. Spaces inside the quotes
    /// stay, and a quote without its partner is left in place.
    /// </summary>
    internal static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            value = value[1..^1];
        return value;
    }

    /// <summary>A number with an optional unit: "80%", "1.5em", "20", "20px".</summary>
    internal static bool TryParseMeasure(ReadOnlySpan<char> value, out float number, out TextSizeUnit unit)
    {
        // The suffix picks the unit and is cut off before the number is read: "80%" gives 80 and
        // Percent, not 0.8; "1.5em" gives 1.5 and Em; "20px" and "20" both give 20 and Units.
        value = Unquote(value);
        unit = TextSizeUnit.Units;
        if (value.EndsWith("%"))
        {
            unit = TextSizeUnit.Percent;
            value = value[..^1];
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            unit = TextSizeUnit.Em;
            value = value[..^2];
        }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase))
        {
            value = value[..^2];
        }
        // The invariant culture keeps the point as decimal separator on every machine. Negative
        // numbers pass, so a caller that needs a positive one checks for itself; NaN and
        // infinities are refused.
        return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
    }

    /// <summary>
    /// Holds what one parse has collected and the formatting now open. Properties with a value use
    /// a stack whose top is in force, while the on/off styles use counters, since only their
    /// nesting depth matters.
    /// </summary>
    private sealed class State
    {
        private readonly StringBuilder plain = new();
        private readonly List<TextRun> runs = [];
        private readonly List<TextLink> links = [];
        private readonly Stack<Color> colors = new();
        private readonly Stack<float> alphas = new();
        private readonly Stack<(float Value, TextSizeUnit Unit)> sizes = new();
        private readonly Stack<HorizontalTextAlign> aligns = new();
        private readonly Stack<float> lineHeights = new();
        private readonly Stack<(float Value, TextSizeUnit Unit)> indents = new();
        private readonly Stack<(float Value, TextSizeUnit Unit)> spacings = new();
        private readonly Stack<Color> marks = new();
        /// <summary>
        /// Holds indexes into links, innermost on top, so that a closing tag completes the right
        /// entry.
        /// </summary>
        private readonly Stack<int> openLinks = new();
        private int bold;
        private int italic;
        private int underline;
        private int strike;

        public bool NoParse { get; set; }

        public void Append(ReadOnlySpan<char> text)
        {
            if (text.IsEmpty)
                return;
            var style = Current();
            int start = plain.Length;
            plain.Append(text);
            // Joins neighbouring text of equal style into one run. Parse delivers "a [x" style
            // fragments in pieces whenever it rejects a tag, and without this each piece would
            // become its own run. A sprite run in between prevents joining.
            if (runs.Count > 0 && runs[^1] is { Kind: TextRunKind.Text } last && last.Style == style && last.Start + last.Length == start)
                runs[^1] = last with { Length = last.Length + text.Length };
            else
                runs.Add(new TextRun(start, text.Length, style));
        }

        public RichText Finish()
        {
            // A link left open still has length 0 and no text, so it is closed here at the end of
            // the text. Other open tags need no work, since their effect is already stored in the
            // runs.
            while (openLinks.Count > 0)
                CloseLink();
            // The lists are passed on without copying, so the state must not be used after this.
            return new RichText(plain.ToString(), runs, links);
        }

        /// <summary>
        /// Returns true when the tag was consumed. Each case checks its value before changing
        /// anything, so false means that the state is untouched and Parse can show the tag as text.
        /// </summary>
        public bool Apply(ReadOnlySpan<char> tag)
        {
            bool closing = tag[0] == '/';
            var body = closing ? tag[1..] : tag;
            // The name ends at the first equals sign or space: "color=#f00" splits into "color"
            // and "#f00". Without either, the value is empty and the value tags refuse it.
            int eq = body.IndexOfAny('=', ' ');
            // Lowering with the invariant culture makes tag names case-insensitive regardless of
            // the machine's language.
            var name = (eq < 0 ? body : body[..eq]).ToString().ToLowerInvariant();
            var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..];
            if (closing)
                return Close(name, eq < 0);
            switch (name)
            {
                case "color":
                    return TryParseColor(value, out var c) && Push(colors, c);
                case "alpha":
                    // Puts the two alpha digits behind six filler digits so that the colour parser
                    // can read them: "#80" becomes "#ffffff80", and its alpha is 128 / 255, about
                    // 0.5. Only the alpha is kept.
                    if (!TryParseColor(value.Length > 0 && value[0] == '#' ? $"#ffffff{Unquote(value)[1..]}" : value, out var a))
                        return false;
                    alphas.Push(a.A);
                    return true;
                case "size":
                    return TryParseMeasure(value, out float size, out var unit) && size > 0f && Push(sizes, (size, unit));
                case "align":
                    return TryAlign(Unquote(value), out var align) && Push(aligns, align);
                case "line-height":
                    // Only a percentage is accepted here; a line height in units or em leaves the
                    // tag visible as text.
                    return TryParseMeasure(value, out float lh, out var lhUnit) && lhUnit == TextSizeUnit.Percent && lh > 0f && Push(lineHeights, lh);
                case "indent":
                    return TryParseMeasure(value, out float indent, out var indentUnit) && Push(indents, (indent, indentUnit));
                case "cspace":
                    return TryParseMeasure(value, out float spacing, out var spacingUnit) && Push(spacings, (spacing, spacingUnit));
                case "mark":
                    return TryParseColor(value, out var mark) && Push(marks, mark);
                case "link":
                    OpenLink(Unquote(value).ToString());
                    return true;
                // The guard on the switch tags admits the bare name only, so "b=1" reaches the
                // default case and is shown as text.
                case "b" when eq < 0:
                    bold++;
                    return true;
                case "i" when eq < 0:
                    italic++;
                    return true;
                case "u" when eq < 0:
                    underline++;
                    return true;
                case "s" when eq < 0:
                    strike++;
                    return true;
                case "br" when eq < 0:
                    // The line break goes through Append and so takes the current style and can
                    // join the run before it.
                    Append("\n");
                    return true;
                case "noparse" when eq < 0:
                    NoParse = true;
                    return true;
                case "sprite":
                    // Cuts off the six letters of "sprite" but keeps the separator, because
                    // Attributes reads a leading equals sign as an attribute with an empty key.
                    return AddSprite(body[6..]);
                default:
                    return false;
            }
        }

        /// <summary>
        /// A known name returns true even when nothing is open, which is how a stray closing tag
        /// disappears from the text. One that carries a value, or names br or sprite, returns false
        /// and is shown.
        /// </summary>
        private bool Close(string name, bool bare)
        {
            if (!bare)
                return false;
            switch (name)
            {
                case "color": Pop(colors); return true;
                case "alpha": Pop(alphas); return true;
                case "size": Pop(sizes); return true;
                case "align": Pop(aligns); return true;
                case "line-height": Pop(lineHeights); return true;
                case "indent": Pop(indents); return true;
                case "cspace": Pop(spacings); return true;
                case "mark": Pop(marks); return true;
                case "link":
                    if (openLinks.Count > 0)
                        CloseLink();
                    return true;
                // The floor of zero keeps a stray closing tag from cancelling a later opening one.
                case "b": bold = Math.Max(0, bold - 1); return true;
                case "i": italic = Math.Max(0, italic - 1); return true;
                case "u": underline = Math.Max(0, underline - 1); return true;
                case "s": strike = Math.Max(0, strike - 1); return true;
                // Reached only when noparse is off, since Parse handles the real closing tag
                // itself.
                case "noparse": return true;
                default: return false;
            }
        }

        private bool AddSprite(ReadOnlySpan<char> attributes)
        {
            // <sprite=3>, <sprite name="x">, <sprite="sheet" name="x">, <sprite="sheet" index=2>
            string? sheet = null, spriteName = null;
            // Minus one means no index. NumberStyles.None refuses signs, so a parsed index cannot
            // collide with it.
            int index = -1;
            foreach (var (key, val) in Attributes(attributes))
            {
                switch (key)
                {
                    case "":
                        // The value straight after the tag name is an index if it is all digits,
                        // otherwise a sheet name.
                        if (int.TryParse(val, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                            index = n;
                        else
                            sheet = val;
                        break;
                    case "name":
                        spriteName = val;
                        break;
                    case "index" when int.TryParse(val, NumberStyles.None, CultureInfo.InvariantCulture, out int m):
                        index = m;
                        break;
                    default:
                        break;
                }
            }
            // A sheet alone does not pick a sprite, so the tag is refused before anything is
            // appended.
            if (index < 0 && spriteName is null)
                return false;
            int start = plain.Length;
            plain.Append(SpriteCharacter);
            runs.Add(new TextRun(start, 1, Current(), TextRunKind.Sprite) { SpriteIndex = index, SpriteName = spriteName, SpriteSheet = sheet });
            return true;
        }

        /// <summary>
        /// Splits "key=value" pairs at spaces, in order and with lowered keys. For ="icons" index=2
        /// it gives an empty key with "icons", then "index" with "2".
        /// </summary>
        private static List<(string Key, string Value)> Attributes(ReadOnlySpan<char> text)
        {
            var list = new List<(string, string)>();
            int i = 0;
            while (i < text.Length)
            {
                while (i < text.Length && text[i] == ' ')
                    i++;
                int keyStart = i;
                while (i < text.Length && text[i] != '=' && text[i] != ' ')
                    i++;
                string key = text[keyStart..i].ToString().ToLowerInvariant();
                // A word without an equals sign is dropped; the next pass skips the space it
                // stopped at.
                if (i >= text.Length || text[i] != '=')
                    continue;
                i++;
                int valueStart = i;
                if (i < text.Length && text[i] is '"' or '\'')
                {
                    char quote = text[i];
                    int end = text[(i + 1)..].IndexOf(quote);
                    // Moves past the closing quote, so a quoted value may contain spaces. Without
                    // a closing quote the value takes the rest of the tag.
                    i = end < 0 ? text.Length : i + 1 + end + 1;
                }
                else
                {
                    while (i < text.Length && text[i] != ' ')
                        i++;
                }
                list.Add((key, Unquote(text[valueStart..i]).ToString()));
            }
            return list;
        }

        /// <summary>
        /// The entry is added at opening, which orders links by where they start and gives the runs
        /// inside an index to refer to. Its length and text are filled in by CloseLink.
        /// </summary>
        private void OpenLink(string id)
        {
            openLinks.Push(links.Count);
            links.Add(new TextLink(id, plain.Length, 0, ""));
        }

        private void CloseLink()
        {
            int index = openLinks.Pop();
            var link = links[index];
            // For "go " followed by a link around "here", the start is 3 and the plain length 7,
            // so the length is 4.
            int length = plain.Length - link.Start;
            links[index] = link with { Length = length, Text = plain.ToString(link.Start, length) };
        }

        /// <summary>
        /// Takes a snapshot of the innermost open values. Where nothing is open, the property gets
        /// null, a unit of None or, for the link, minus one, so that a reader can tell "not set"
        /// from a real value.
        /// </summary>
        private TextStyle Current() => new()
        {
            Color = colors.Count > 0 ? colors.Peek() : null,
            Alpha = alphas.Count > 0 ? alphas.Peek() : null,
            SizeValue = sizes.Count > 0 ? sizes.Peek().Value : 0f,
            SizeUnit = sizes.Count > 0 ? sizes.Peek().Unit : TextSizeUnit.None,
            Bold = bold > 0,
            Italic = italic > 0,
            Underline = underline > 0,
            Strikethrough = strike > 0,
            Mark = marks.Count > 0 ? marks.Peek() : null,
            Link = openLinks.Count > 0 ? openLinks.Peek() : -1,
            Align = aligns.Count > 0 ? aligns.Peek() : null,
            LineHeightPercent = lineHeights.Count > 0 ? lineHeights.Peek() : null,
            IndentValue = indents.Count > 0 ? indents.Peek().Value : 0f,
            IndentUnit = indents.Count > 0 ? indents.Peek().Unit : TextSizeUnit.None,
            CharacterSpacingValue = spacings.Count > 0 ? spacings.Peek().Value : 0f,
            CharacterSpacingUnit = spacings.Count > 0 ? spacings.Peek().Unit : TextSizeUnit.None,
        };

        private static bool TryAlign(ReadOnlySpan<char> value, out HorizontalTextAlign align)
        {
            align = value.ToString().ToLowerInvariant() switch
            {
                "left" => HorizontalTextAlign.Left,
                "center" => HorizontalTextAlign.Center,
                "right" => HorizontalTextAlign.Right,
                "justified" => HorizontalTextAlign.Justified,
                _ => (HorizontalTextAlign)(-1),
            };
            // Left is 0, so the marker for an unknown word has to be negative and zero must pass.
            return (int)align >= 0;
        }

        /// <summary>
        /// Returns true so that it can end a condition chain in Apply, where it runs only after the
        /// checks before it have passed.
        /// </summary>
        private static bool Push<T>(Stack<T> stack, T value)
        {
            stack.Push(value);
            return true;
        }

        private static void Pop<T>(Stack<T> stack)
        {
            // Stack.Pop throws on an empty stack, which a closing tag with no opening one would
            // otherwise cause.
            if (stack.Count > 0)
                stack.Pop();
        }
    }
}
