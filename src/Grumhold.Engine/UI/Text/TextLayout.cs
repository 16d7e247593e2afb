/*
 * Turns parsed rich text and a set of label settings into positioned lines and pieces. Layout
 * starts a new Builder per call, because the pen position, current line and held spaces are state
 * for a single pass. Run cuts the runs into words, spaces and breaks; FlushWord then decides
 * whether a gathered word stays on the line, wraps or is split. Finish works on the completed
 * lines, since heights and alignment need the whole block. FitFontSize repeats the full layout at
 * trial sizes, so it costs many times a plain one.
 */
namespace Grumhold.Engine.UI;

/// <summary>
/// Lays rich text out in a rectangle: words wrap at spaces when they would pass the right edge (a word
/// wider than the whole line breaks between characters), line breaks start new lines, spaces at a wrap
/// vanish, and each line takes the alignment, indent and line height in force where it starts. Sizes
/// are in canvas units; y runs down from the rectangle's top.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Slack in canvas units for float rounding, so text that exactly fills the width or height
    /// still counts as fitting.
    /// </summary>
    private const float Epsilon = 0.001f;

    public static TextLayoutResult Layout(RichText text, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measurer);
        // The empty result carries font size 0, which TextLabel.CurrentFontSize takes as a sign to
        // report its own size.
        if (text.PlainText.Length == 0 || settings.FontSize <= 0f)
            return TextLayoutResult.Empty;
        return new Builder(text, settings, measurer).Run();
    }

    /// <summary>The largest font size between the bounds whose layout fits the rectangle (the minimum when none does).</summary>
    public static float FitFontSize(RichText text, TextLayoutSettings settings, ITextMeasurer measurer, float minSize, float maxSize)
    {
        // The lower bound stays above zero because Layout returns an empty result at size 0, which
        // would pass as a fit. A maximum below the minimum is raised to it.
        minSize = MathF.Max(0.1f, minSize);
        maxSize = MathF.Max(minSize, maxSize);
        if (Fits(text, settings with { FontSize = maxSize }, measurer))
            return maxSize;
        float lo = minSize, hi = maxSize;
        // Bisection: hi is a size that failed, and lo is one that fitted or the untested minimum.
        // From 18 to 72 the gap of 54 falls below 0.05 after 11 halvings. It relies on a smaller
        // size fitting whenever a larger one does.
        for (int i = 0; i < 14 && hi - lo > 0.05f; i++)
        {
            float mid = (lo + hi) / 2f;
            if (Fits(text, settings with { FontSize = mid }, measurer))
                lo = mid;
            else
                hi = mid;
        }
        // Rounds down to a step of 0.05 so the result does not exceed the size found: 23.47
        // becomes 23.45.
        return MathF.Floor(lo * 20f) / 20f;
    }

    /// <summary>
    /// Width is checked even with wrapping on, since a sprite or a single character can still be
    /// wider than the line.
    /// </summary>
    private static bool Fits(RichText text, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var result = Layout(text, settings, measurer);
        return result.Height <= settings.Height + Epsilon && result.Width <= settings.Width + Epsilon;
    }

    /// <summary>
    /// Start and Length index the plain text and Run indexes the text's runs. A segment lies in one
    /// run, so it has one style; a word may hold several.
    /// </summary>
    private readonly record struct Segment(int Run, int Start, int Length, bool Sprite);

    private sealed class Placed(Segment segment, string text, float x, float width, float size, TextStyle style)
    {
        public Segment Segment { get; } = segment;
        public string Text { get; set; } = text;
        /// <summary>
        /// Position before horizontal alignment; Finish adds the line's shift.
        /// </summary>
        public float X { get; } = x;
        public float Width { get; set; } = width;
        public float Size { get; } = size;
        public TextStyle Style { get; } = style;
    }

    private sealed class Line
    {
        public List<Placed> Pieces { get; } = [];
        /// <summary>
        /// Where the last word piece ends, measured from the rectangle's left edge. Spaces placed
        /// after it do not move it, so they count neither for alignment nor for the block's width.
        /// </summary>
        public float ContentEnd { get; set; }
        public TextStyle StartStyle { get; set; }
    }

    private sealed class Builder(RichText text, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        private readonly List<Line> lines = [];
        /// <summary>
        /// Spaces wait here until the next word shows whether they are drawn before it or dropped
        /// at a wrap.
        /// </summary>
        private readonly List<Segment> pendingSpaces = [];
        private Line line = new();
        private float x;
        /// <summary>
        /// The indent last applied to x; FlushWord compares each segment with it to notice a
        /// change.
        /// </summary>
        private float indent;
        /// <summary>
        /// Set by word pieces only, so a line holding just leading spaces still counts as empty.
        /// </summary>
        private bool lineHasContent;

        public TextLayoutResult Run()
        {
            line.StartStyle = text.Runs.Count > 0 ? text.Runs[0].Style : new TextStyle();
            // Carried across runs, so a word whose style changes halfway is measured and wrapped
            // as a whole.
            var word = new List<Segment>();
            for (int r = 0; r < text.Runs.Count; r++)
            {
                var run = text.Runs[r];
                if (run.Kind == TextRunKind.Sprite)
                {
                    // A sprite does not end the word, so it wraps together with the text it
                    // touches.
                    word.Add(new Segment(r, run.Start, 1, true));
                    continue;
                }
                int i = run.Start, end = run.Start + run.Length;
                while (i < end)
                {
                    char c = text.PlainText[i];
                    int j = i + 1;
                    if (c == '\n')
                    {
                        // The word must be placed before the break, or it would land on the next
                        // line.
                        FlushWord(word);
                        Break(run.Style);
                    }
                    else if (c is ' ' or '\t')
                    {
                        FlushWord(word);
                        while (j < end && text.PlainText[j] is ' ' or '\t')
                            j++;
                        pendingSpaces.Add(new Segment(r, i, j - i, false));
                    }
                    else
                    {
                        while (j < end && text.PlainText[j] is not (' ' or '\t' or '\n'))
                            j++;
                        word.Add(new Segment(r, i, j - i, false));
                    }
                    i = j;
                }
            }
            FlushWord(word);
            // The last line is added even when empty, so "a\n" gives two lines.
            lines.Add(line);
            return Finish();
        }

        private TextStyle StyleOf(Segment s) => text.Runs[s.Run].Style;

        private float SizeOf(Segment s) => StyleOf(s).ResolveSize(settings.FontSize);

        /// <summary>
        /// Character spacing is added after each character, the last included. A sprite is as wide
        /// as its font size and takes no spacing.
        /// </summary>
        private float WidthOf(Segment s, int start, int length)
        {
            float size = SizeOf(s);
            if (s.Sprite)
                return size;
            var style = StyleOf(s);
            return measurer.Measure(text.PlainText.AsSpan(start, length), size, settings.Bold || style.Bold)
                + length * style.ResolveCharacterSpacing(size);
        }

        private float WidthOf(Segment s, string sample) =>
            measurer.Measure(sample.AsSpan(), SizeOf(s), settings.Bold || StyleOf(s).Bold) + sample.Length * StyleOf(s).ResolveCharacterSpacing(SizeOf(s));

        private void FlushWord(List<Segment> word)
        {
            if (word.Count == 0)
                return;
            float width = 0f;
            foreach (var s in word)
                width += WidthOf(s, s.Start, s.Length);
            float spaces = 0f;
            foreach (var s in pendingSpaces)
                spaces += WidthOf(s, s.Start, s.Length);
            float wordIndent = StyleOf(word[0]).ResolveIndent(settings.FontSize, settings.Width);
            // A word that opens a column starts at its indent rather than right after the spaces.
            // With x at 40, spaces of 5 and a width of 100, a word of 55 just fits and one of 60
            // wraps.
            float start = MathF.Max(x + (lineHasContent ? spaces : 0f), wordIndent);
            if (settings.WordWrap && lineHasContent && start + width > settings.Width + Epsilon)
                NewLine(StyleOf(word[0]));
            else if (lineHasContent || pendingSpaces.Count > 0)
                PlaceSpaces();
            pendingSpaces.Clear();

            foreach (var s in word)
            {
                float segIndent = StyleOf(s).ResolveIndent(settings.FontSize, settings.Width);
                // With an indent of 100, a pen at 60 moves to 100, while a pen at 130 stays past
                // the column and gains one space's width.
                if (segIndent != indent)
                {
                    indent = segIndent;
                    // A column opened after text that already passes it keeps a space's gap, so a long
                    // label and its value never run together.
                    x = lineHasContent && x > indent - Epsilon ? x + WidthOf(s, " ") : MathF.Max(x, indent);
                }
                float w = WidthOf(s, s.Start, s.Length);
                // Splits only a word too wide for a full line at this indent; the test uses the
                // whole word's width, not the segment's. Sprites stay whole.
                if (settings.WordWrap && !s.Sprite && x + w > settings.Width + Epsilon && width > settings.Width - indent + Epsilon)
                    PlaceBroken(s);
                else
                    Place(s, s.Start, s.Length, w);
            }
            word.Clear();
        }

        /// <summary>
        /// Advances the pen but leaves ContentEnd and lineHasContent alone, which lets Finish
        /// recognise spaces with no word after them.
        /// </summary>
        private void PlaceSpaces()
        {
            foreach (var s in pendingSpaces)
            {
                float w = WidthOf(s, s.Start, s.Length);
                line.Pieces.Add(new Placed(s, text.PlainText.Substring(s.Start, s.Length), x, w, SizeOf(s), StyleOf(s)));
                x += w;
            }
        }

        private void Place(Segment s, int start, int length, float width)
        {
            // The first word piece replaces the provisional style, so it decides the line's
            // alignment and line height.
            if (!lineHasContent)
                line.StartStyle = StyleOf(s);
            string piece = text.PlainText.Substring(start, length);
            line.Pieces.Add(new Placed(s, piece, x, width, SizeOf(s), StyleOf(s)) );
            x += width;
            line.ContentEnd = x;
            lineHasContent = true;
        }

        // A word wider than the line: as many characters per line as fit, at least one.
        private void PlaceBroken(Segment s)
        {
            int start = s.Start, end = s.Start + s.Length;
            while (start < end)
            {
                int n = 0;
                float w = 0f;
                while (start + n < end)
                {
                    float next = WidthOf(s, start, n + 1);
                    // An empty line takes one character even if it is too wide; without that the
                    // loop would open new lines forever. At 30 per character and a width of 100,
                    // three are placed.
                    if (x + next > settings.Width + Epsilon && (n > 0 || lineHasContent))
                        break;
                    w = next;
                    n++;
                }
                // Reached only when earlier content left no room; the new line is empty, so the
                // next pass places at least one character.
                if (n == 0)
                {
                    NewLine(StyleOf(s));
                    continue;
                }
                Place(s, start, n, w);
                start += n;
                if (start < end)
                    NewLine(StyleOf(s));
            }
        }

        private void Break(TextStyle style)
        {
            pendingSpaces.Clear();
            // A blank line has no word to give it a style, so it takes the break's, which sets its
            // height.
            if (!lineHasContent)
                line.StartStyle = style;
            lines.Add(line);
            // A line after a break starts at the indent in force there, not at one closed before the break.
            StartLine(style);
        }

        private void NewLine(TextStyle style)
        {
            pendingSpaces.Clear();
            lines.Add(line);
            StartLine(style);
        }

        // A new line starts at the indent in force where it begins: a closed indent no longer counts,
        // so a "label:<indent=N>value</indent>" row puts the next row's label back at the margin.
        private void StartLine(TextStyle style)
        {
            // The style is provisional until a word is placed. Setting indent along with x keeps
            // FlushWord from applying the same indent twice.
            line = new Line { StartStyle = style };
            indent = style.ResolveIndent(settings.FontSize, settings.Width);
            x = indent;
            lineHasContent = false;
        }

        private TextLayoutResult Finish()
        {
            var outLines = new List<TextLine>(lines.Count);
            var pieces = new List<TextPiece>();
            // Line spacing follows the label's font size, not a run's: 10 at size 36 adds 3.6. It
            // goes between lines, not after the last.
            float spacing = settings.LineSpacing * settings.FontSize / 100f;
            var heights = new float[lines.Count];
            var ascents = new float[lines.Count];
            float total = 0f, widest = 0f;
            for (int i = 0; i < lines.Count; i++)
            {
                var l = lines[i];
                float natural = 0f, ascent = 0f;
                if (l.Pieces.Count == 0)
                {
                    float size = l.StartStyle.ResolveSize(settings.FontSize);
                    natural = measurer.LineHeight(size);
                    ascent = measurer.Ascent(size);
                }
                foreach (var p in l.Pieces)
                {
                    natural = MathF.Max(natural, measurer.LineHeight(p.Size));
                    ascent = MathF.Max(ascent, measurer.Ascent(p.Size));
                }
                // The percentage is of the label's own line height and replaces the tallest
                // piece's; the ascent stays as measured.
                if (l.StartStyle.LineHeightPercent is { } pct)
                    natural = measurer.LineHeight(settings.FontSize) * pct / 100f;
                heights[i] = natural + (i < lines.Count - 1 ? spacing : 0f);
                ascents[i] = ascent;
                widest = MathF.Max(widest, l.ContentEnd);
            }
            // A set line height is the distance from this line's baseline to the next one's: a large
            // first line over a small second one keeps the second below its own baseline, not on it.
            for (int i = 0; i < lines.Count - 1; i++)
            {
                // With height 40 and ascents 30 and 10, the height becomes 60: the next baseline
                // is at 60 + 10 = 70, which is 40 below this one at 30.
                if (lines[i].StartStyle.LineHeightPercent is not null)
                    heights[i] = MathF.Max(0f, heights[i] + ascents[i] - ascents[i + 1]);
            }
            foreach (float h in heights)
                total += h;
            // A block taller than the rectangle gets a negative top: 140 in 100 starts at -20 when
            // centred, spilling equally at both ends.
            float top = settings.VerticalAlign switch
            {
                VerticalTextAlign.Middle => (settings.Height - total) / 2f,
                VerticalTextAlign.Bottom => settings.Height - total,
                _ => 0f,
            };
            for (int i = 0; i < lines.Count; i++)
            {
                var l = lines[i];
                var align = l.StartStyle.Align ?? settings.Align;
                float lineStart = l.Pieces.Count > 0 ? l.Pieces.Min(p => p.X) : 0f;
                float contentWidth = l.ContentEnd - lineStart;
                // Measured from the content's end, so an indent survives alignment: content from
                // 20 to 120 in a width of 200 leaves 80 and, centred, runs from 60 to 160.
                float free = settings.Width - l.ContentEnd;
                float shift = align switch
                {
                    HorizontalTextAlign.Center => free / 2f,
                    HorizontalTextAlign.Right => free,
                    _ => 0f,
                };
                float baseline = top + ascents[i];
                outLines.Add(new TextLine(lineStart + shift, MathF.Max(0f, contentWidth), top, heights[i], baseline));
                foreach (var p in l.Pieces)
                {
                    if (p.X >= l.ContentEnd && p.Segment.Sprite == false && string.IsNullOrWhiteSpace(p.Text))
                        continue; // spaces after the last word
                    // Pieces share their line's top, height and baseline, so mixed sizes sit on
                    // one baseline and the boxes used to find links span the full line height.
                    pieces.Add(new TextPiece(p.Text, p.Segment.Run, i, p.X + shift, top, baseline, p.Width, heights[i], p.Size, p.Style) { IsSprite = p.Segment.Sprite });
                }
                top += heights[i];
            }
            // The width is the furthest content end before alignment, so it includes indents. The
            // font size is the label's, whatever sizes the runs use.
            return new TextLayoutResult(outLines, pieces, settings.FontSize, widest, total);
        }
    }
}
