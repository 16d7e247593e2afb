/*
 * Pins down how RichTextParser.Parse turns tagged text into plain text, runs that each carry the
 * style in force, and links with their positions. Each test parses a literal string and reads the
 * result back through PlainText, Runs or Links, so no scene or font measurer is needed. The cases
 * cover nesting, unbalanced tags, markup that must stay as text, and the written forms of colours,
 * sizes and spacing. The last test walks the parser's own KnownTags list instead of fixed strings.
 */
using Grumhold.Engine.UI;

namespace Grumhold.Engine.Tests.UI;

public sealed class RichTextParserTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Lime = new(0f, 1f, 0f);

    /// <summary>
    /// A run holds no text of its own here; rt.TextOf looks it up, so the pairs let a test compare
    /// texts and styles side by side.
    /// </summary>
    private static (string Text, TextStyle Style)[] Runs(RichText rt) => rt.Runs.Select(r => (rt.TextOf(r), r.Style)).ToArray();

    [Fact]
    public void Nested_tags_restore_the_outer_style_when_they_close()
    {
        // The inner closing tag ends only the green, so " back" is red again and still bold.
        // Nothing stands between the last two closings, so the red but not bold state yields no
        // run.
        var rt = RichTextParser.Parse("<color=#ff0000>red <b>bold <color=#00ff00>green</color> back</b></color> plain");

        Assert.Equal("red bold green back plain", rt.PlainText);
        var runs = Runs(rt);
        Assert.Equal(["red ", "bold ", "green", " back", " plain"], runs.Select(r => r.Text));
        // Null means that no colour tag applies, which is not the same as an explicit colour.
        Assert.Equal([Red, Red, Lime, Red, null], runs.Select(r => r.Style.Color));
        Assert.Equal([false, true, true, true, false], runs.Select(r => r.Style.Bold));
    }

    [Theory]
    [InlineData("a</color>b</b>c</size></link>", "abc")]
    [InlineData("</u></mark></align></indent></line-height>x", "x")]
    public void Closing_tags_with_nothing_open_are_dropped(string text, string plain)
    {
        var rt = RichTextParser.Parse(text);
        Assert.Equal(plain, rt.PlainText);
        // A single run shows that dropped tags do not split the text either: a, b and c stay
        // together in the default style.
        Assert.Single(rt.Runs);
        Assert.Equal(new TextStyle(), rt.Runs[0].Style);
    }

    [Fact]
    public void Open_tags_run_to_the_end()
    {
        var rt = RichTextParser.Parse("<size=50%>small <u>under <link=dex>Dex");

        Assert.Equal("small under Dex", rt.PlainText);
        var last = rt.Runs[^1];
        Assert.Equal("Dex", rt.TextOf(last));
        Assert.True(last.Style.Underline);
        // The size is kept as a value with its unit, because Parse is given no font size to take
        // 50% of.
        Assert.Equal((50f, TextSizeUnit.Percent), (last.Style.SizeValue, last.Style.SizeUnit));
        // The link starts at 12, after the six characters each of "small " and "under ", and
        // covers the three of "Dex". It is recorded although its tag never closes.
        Assert.Equal(new TextLink("dex", 12, 3, "Dex"), Assert.Single(rt.Links));
    }

    /// <summary>
    /// An unknown name, a value that cannot be read, a bracket before a space and a bracket without
    /// an end all keep their characters, so comparison signs in ordinary text survive. Inside
    /// noparse the b tags are text too, and only the noparse pair disappears.
    /// </summary>
    [Theory]
    [InlineData("<foo>x", "<foo>x")]
    [InlineData("<color=#zz>x", "<color=#zz>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("1 <2", "1 <2")]
    [InlineData("<noparse><b>raw</b></noparse>", "<b>raw</b>")]
    public void Unknown_or_unreadable_tags_stay_as_text(string text, string plain) =>
        Assert.Equal(plain, RichTextParser.Parse(text).PlainText);

    [Fact]
    public void Colours_read_in_every_written_form()
    {
        // Each letter makes one run, so the indexes below follow the letters: a is run 0 and f is
        // run 5.
        var rt = RichTextParser.Parse("<color=yellow>a</color><color=#40c4ffff>b</color><color=#f008>c</color><color=\"red\">d</color><alpha=#80>e<color=lightblue>f</color>");
        var colors = rt.Runs.Select(r => r.Style.Color).ToArray();
        Assert.Equal(new Color(1f, 1f, 0f), colors[0]);
        Assert.Equal(new Color(0x40 / 255f, 0xc4 / 255f, 1f, 1f), colors[1]);
        // The short form doubles each digit: f008 reads as ff000088, which gives an alpha of 0x88
        // / 255, about 0.533.
        Assert.Equal(new Color(1f, 0f, 0f, 0x88 / 255f), colors[2]);
        Assert.Equal(Red, colors[3]);
        // The alpha tag fills a style field of its own, apart from Color; 0x80 / 255 is about
        // 0.502.
        Assert.Equal(0x80 / 255f, rt.Runs[4].Style.Alpha!.Value, 4);
        Assert.Equal(new Color(173f / 255f, 216f / 255f, 230f / 255f), colors[5]);
    }

    [Fact]
    public void Layout_tags_links_sprites_and_breaks()
    {
        var rt = RichTextParser.Parse("\n<size=80%><align=left><color=#fadd8cff>Hold <mark=#ffff0040>Shift</mark></color></size><br><indent=15%><line-height=120%>A<sprite=2>B<sprite name=\"pad_a\">");

        // A br turns into a line break and each sprite into one U+FFFC placeholder, so a sprite
        // counts as one character in text positions.
        Assert.Equal("\nHold Shift\nA\uFFFCB\uFFFC", rt.PlainText);
        var hold = rt.Runs.First(r => rt.TextOf(r) == "Hold ");
        Assert.Equal(HorizontalTextAlign.Left, hold.Style.Align);
        Assert.Equal(80f, hold.Style.SizeValue);
        var shift = rt.Runs.First(r => rt.TextOf(r) == "Shift");
        Assert.Equal(new Color(1f, 1f, 0f, 0x40 / 255f), shift.Style.Mark);
        var sprites = rt.Runs.Where(r => r.Kind == TextRunKind.Sprite).ToArray();
        Assert.Equal(2, sprites[0].SpriteIndex);
        Assert.Equal("pad_a", sprites[1].SpriteName);
        // The indent and line height were opened after the break and never closed, so they still
        // hold at the sprite.
        Assert.Equal((15f, TextSizeUnit.Percent), (sprites[0].Style.IndentValue, sprites[0].Style.IndentUnit));
        Assert.Equal(120f, sprites[0].Style.LineHeightPercent);
        // A style without a colour resolves to the fallback it is handed.
        Assert.Equal(Color.White, new TextStyle().ResolveColor(Color.White));
    }

    [Fact]
    public void With_rich_text_off_every_character_is_plain() =>
        Assert.Equal("<b>x</b>", RichTextParser.Parse("<b>x</b>", richText: false).PlainText);

    /// <summary>
    /// Em values scale with the font size given to ResolveCharacterSpacing, so -0.1 em at 20 is -2.
    /// Units come back unchanged, and a px suffix reads like a bare number.
    /// </summary>
    [Theory]
    [InlineData("<cspace=-0.1em>miss", -0.1f, TextSizeUnit.Em, -2f)]
    [InlineData("<cspace=4>miss", 4f, TextSizeUnit.Units, 4f)]
    [InlineData("<cspace=10px>miss", 10f, TextSizeUnit.Units, 10f)]
    public void Character_spacing_reads_in_em_and_units_and_closes(string text, float value, TextSizeUnit unit, float atSize20)
    {
        // The added closing tag and "!" make a second run, which shows the spacing back at 0.
        var rt = RichTextParser.Parse(text + "</cspace>!");

        Assert.Equal("miss!", rt.PlainText);
        var word = rt.Runs[0].Style;
        Assert.Equal((value, unit), (word.CharacterSpacingValue, word.CharacterSpacingUnit));
        Assert.Equal(atSize20, word.ResolveCharacterSpacing(20f), 4);
        Assert.Equal(0f, rt.Runs[1].Style.ResolveCharacterSpacing(20f));
    }

    [Fact]
    public void Every_known_tag_is_read_and_not_shown()
    {
        // Because the list comes from the parser, a tag added there is tested at once. Without a
        // case in the switch it is tried bare, which fails if it needs a value.
        Assert.All(RichTextParser.KnownTags, name =>
        {
            string value = name switch
            {
                "color" or "mark" => "=#ff0000",
                "alpha" => "=#80",
                "size" or "cspace" or "indent" => "=1em",
                "line-height" => "=120%",
                "align" => "=left",
                "link" => "=id",
                "sprite" => "=1",
                _ => "",
            };
            // br and sprite stand alone; every other tag closes.
            string close = name is "br" or "sprite" ? "" : $"</{name}>";
            string plain = RichTextParser.Parse($"<{name}{value}>x{close}").PlainText;
            // The style tags leave just x, br puts a line break before it and sprite a
            // placeholder. The message names the tag, since one test covers the whole list.
            Assert.True(plain is "x" or "\nx" or "\uFFFCx", $"<{name}{value}> shows as '{plain}'");
        });
    }
}
