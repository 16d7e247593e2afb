using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

/// <summary>With the fixed-width measurer at size 20: characters 10 wide, lines 24 apart, baseline 18 down.</summary>
public sealed class TextLayoutTests
{
    private static readonly FixedWidthTextMeasurer Measurer = new();

    private static TextLayoutResult Lay(string text, float width, float height = 1000f, HorizontalTextAlign align = HorizontalTextAlign.Left, bool wrap = true) =>
        TextLayout.Layout(RichTextParser.Parse(text), new TextLayoutSettings(width, height, 20f, WordWrap: wrap, Align: align), Measurer);

    private static string[] LineTexts(TextLayoutResult r) =>
        r.Lines.Select((_, i) => string.Concat(r.Pieces.Where(p => p.Line == i).Select(p => p.Text))).ToArray();

    [Theory]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 110f, new[] { "aaa bbb ccc" })]
    [InlineData("abcdefghij", 35f, new[] { "abc", "def", "ghi", "j" })]
    [InlineData("aa\n\nbb", 100f, new[] { "aa", "", "bb" })]
    [InlineData("a <b>bc</b>d e", 40f, new[] { "a", "bcd", "e" })]
    public void Words_wrap_at_spaces_and_break_only_when_wider_than_a_line(string text, float width, string[] lines) =>
        Assert.Equal(lines, LineTexts(Lay(text, width)));

    [Fact]
    public void Lines_align_and_stack_by_their_heights()
    {
        var r = Lay("abc\n<size=200%>de", 100f, align: HorizontalTextAlign.Center);
        Assert.Equal(35f, r.Lines[0].X);
        Assert.Equal(30f, r.Lines[1].X); // two characters of 20 each
        Assert.Equal(24f, r.Lines[1].Top);
        Assert.Equal(24f + 36f, r.Lines[1].Baseline);
        Assert.Equal(24f + 48f, r.Height);
        Assert.Equal(40f, r.Width);

        var right = Lay("<align=right>ab</align>\ncd", 100f);
        Assert.Equal(80f, right.Lines[0].X);
        Assert.Equal(0f, right.Lines[1].X);
    }

    [Fact]
    public void Indents_and_line_heights_apply_to_the_lines_they_start()
    {
        var r = Lay("<indent=20>aaa bbb ccc", 100f);
        Assert.Equal(["aaa bbb", "ccc"], LineTexts(r));
        Assert.Equal(20f, r.Pieces[0].X);
        Assert.Equal(20f, r.Pieces.Single(p => p.Text == "ccc").X);

        // An indent closed before a line break does not carry over into the next line.
        var columns = Lay("a:<indent=50>1</indent>\n<b>b:<indent=50>2</b></indent>\nc", 200f);
        Assert.Equal(0f, columns.Pieces.Single(p => p.Text == "b:").X);
        Assert.Equal(50f, columns.Pieces.Single(p => p.Text == "2").X);
        Assert.Equal(0f, columns.Pieces.Single(p => p.Text == "c").X);

        var tall = Lay("<line-height=150%>a\nb", 100f);
        Assert.Equal(36f, tall.Lines[0].Height);

        // A set line height spaces the baselines: a large title over a small line leaves the small one below it.
        var title = Lay("<line-height=90%><size=150%>Name</size>\n</line-height><size=80%>sub", 300f);
        Assert.Equal(24f * 0.9f, title.Lines[1].Baseline - title.Lines[0].Baseline, 3);
        Assert.True(title.Lines[1].Top >= title.Lines[0].Baseline, "the second line starts above the first one's baseline");
    }

    [Fact]
    public void An_indent_opened_mid_line_starts_a_column_and_its_closing_returns_the_next_line_to_the_margin()
    {
        // Rows as the statistics tooltip writes them: label, colon, the value in a column at 80.
        var r = Lay("<align=left>ab:<indent=80>1</indent>\ndamage taken:<indent=80>22</indent>\nkills: <indent=80>3</indent>\n<indent=20>x</indent>", 300f);
        Assert.Equal(["ab:1", "damage taken:22", "kills: 3", "x"], LineTexts(r));
        float X(string text) => r.Pieces.Single(p => p.Text == text).X;
        Assert.Equal(0f, X("ab:"));
        Assert.Equal(80f, X("1"));
        Assert.Equal(0f, X("damage"));
        Assert.Equal(140f, X("22")); // a label wider than the column keeps a space's gap before its value, never over it
        Assert.Equal(0f, X("kills:"));
        Assert.Equal(80f, X("3"));
        Assert.Equal(20f, X("x"));

        var wrapped = Lay("<indent=30>aaa bbb</indent> ccc ddd", 80f);
        Assert.Equal(["aaa", "bbb", "ccc ddd"], LineTexts(wrapped));
        Assert.Equal(30f, wrapped.Pieces.Single(p => p.Text == "bbb").X); // wrapped inside the indent
        Assert.Equal(0f, wrapped.Pieces.Single(p => p.Text == "ccc").X); // wrapped after its closing
    }

    [Fact]
    public void Character_spacing_widens_or_narrows_each_character_it_covers()
    {
        Assert.Equal(40f, Lay("abcd", 1000f).Width);
        Assert.Equal(40f - 4 * 2f, Lay("<cspace=-0.1em>abcd", 1000f).Width); // -0.1 em at size 20
        var mixed = Lay("<cspace=5>ab</cspace>cd", 1000f);
        Assert.Equal(30f, mixed.Pieces.Single(p => p.Text == "cd").X);
        Assert.Equal(50f, mixed.Width);
    }

    [Fact]
    public void Auto_size_finds_the_largest_font_that_fits()
    {
        var rt = RichTextParser.Parse("aaaa aaaa");
        var settings = new TextLayoutSettings(100f, 30f, 40f);
        float size = TextLayout.FitFontSize(rt, settings, Measurer, 10f, 40f);
        Assert.InRange(size, 22.0f, 100f / 4.5f); // one line: 4.5 em ≤ 100 and 1.2 em ≤ 30

        Assert.Equal(10f, TextLayout.FitFontSize(RichTextParser.Parse(new string('x', 200)), settings, Measurer, 10f, 40f));
    }

    [Fact]
    public void A_label_reports_preferred_sizes_and_finds_links_at_screen_points()
    {
        using var ui = new UiTestScene();
        var label = ui.Rect("Label", Vector2.Zero, new(150f, 100f)).GameObject.AddComponent<TextLabel>();
        label.FontSize = 20f;
        label.Text = "Raises <link=\"Strength\"><u>Strength</u></link> by 5";

        Assert.Equal(new Vector2(20 * 10f, 24f), new Vector2(label.PreferredWidth, label.GetPreferredValues().Y));
        Assert.Equal(48f, label.PreferredHeight); // wrapped in 150: "Raises Strength" / "by 5"

        // The label's top-left corner is at (885, 590) on the screen; "Strength" runs from x 70 to 150 on the first line.
        Assert.Equal(0, label.FindIntersectingLink(new Vector2(885f + 100f, 590f - 10f)));
        Assert.Equal(-1, label.FindIntersectingLink(new Vector2(885f + 30f, 590f - 10f)));
        Assert.Equal(-1, label.FindIntersectingLink(new Vector2(885f + 100f, 590f - 40f)));
        Assert.Equal("Strength", label.Links[0].Id);

        label.SetLinkColor(0, Color.Blue);
        Assert.Equal(Color.Blue, label.ColorOf(label.Layout.Pieces.First(p => p.Style.Link == 0)));

        label.EnableAutoSizing = true;
        label.FontSizeMin = 8f;
        label.FontSizeMax = 60f;
        Assert.InRange(label.CurrentFontSize, 8f, 60f);
        Assert.True(label.Layout.Height <= 100f + 0.01f);
    }
}
