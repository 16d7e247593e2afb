/*
 * Checks the extension methods on strings, enums, numbers, vectors, quaternions, lists, gradients,
 * types and colours, mostly as plain input and expected output with no running engine. Two tests
 * touch shared state: the shuffle test seeds and reads the GameRandom generator, and the last test
 * writes to the platform clipboard and reads it back. The theories place their rows at the bounds,
 * where clamping, wrapping and truncation show.
 */
using System.ComponentModel;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Orvik.Extensions;

namespace Grumhold.Game.Tests.Orvik;

public sealed class ValueExtensionTests
{
    /// <summary>
    /// Forge carries a description and Tavern none, so both outcomes of GetDescription can be seen.
    /// Tavern has the value 1, which the parsing test uses as text.
    /// </summary>
    private enum Hall
    {
        [Description("The forge of the clan")]
        Forge,
        Tavern,
    }

    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdef", 9, "abcdef")]
    [InlineData("", 2, "")]
    public void Truncate_cuts_at_the_length(string value, int length, string expected) => Assert.Equal(expected, value.Truncate(length));

    /// <summary>
    /// The search for a space starts at the index given by the length. From 2 it meets the space at
    /// 3 and leaves "one"; from 4 it meets the one at 7 and leaves "one two"; from 9 there is none,
    /// so the text stays whole. A length past the end must be caught before searching, since
    /// IndexOf throws for such a start.
    /// </summary>
    [Theory]
    [InlineData("one two three", 2, "one")]
    [InlineData("one two three", 4, "one two")]
    [InlineData("one two three", 9, "one two three")]
    [InlineData("short", 9, "short")]
    public void Truncate_at_word_cuts_at_the_first_space_from_the_length_on(string value, int length, string expected) =>
        Assert.Equal(expected, value.TruncateAtWord(length));

    [Theory]
    [InlineData("Deals <color=#ff0000>12</color> <size=80%>damage</size>", "Deals 12 damage")]
    [InlineData("no tags", "no tags")]
    public void Remove_tags_leaves_the_words(string input, string expected) => Assert.Equal(expected, input.RemoveTags());

    [Fact]
    public void White_space_line_breaks_and_casing()
    {
        Assert.Equal("a b c", "a  \t b\n\nc".RemoveMultipleWhiteSpaces());
        Assert.Equal("a b", "a   b".RemoveMultipleWhiteSpaces('x'));
        // Line breaks are removed and not replaced, so the words on either side run together.
        Assert.Equal("onetwothree", "one\r\ntwo\nthree".RemoveLineBreaks());
        Assert.Equal("hello world", "HelloWorld".ToLowerAddSpaces(false));
        // With true, a run of capitals counts as one word and its last capital opens the next:
        // XML, Parser. With false, a space goes in only where a capital follows a letter that is
        // not one, so this input gets none.
        Assert.Equal("xml parser", "XMLParser".ToLowerAddSpaces(true));
        Assert.Equal("xmlparser", "XMLParser".ToLowerAddSpaces(false));
        Assert.Equal("", "  ".ToLowerAddSpaces(true));
        Assert.Equal("Iron hill", "iron hill".FirstCharToUpper());
        // Assert.Throws wants the exact type, so empty input has to give a plain
        // ArgumentException, and null the derived ArgumentNullException.
        Assert.Equal("input", Assert.Throws<ArgumentException>(() => "".FirstCharToUpper()).ParamName);
        Assert.Throws<ArgumentNullException>(() => ((string)null!).FirstCharToUpper());
    }

    /// <summary>
    /// Words written wholly in capitals are taken for acronyms and kept, so DWARFS stays, while the
    /// mixed hILL becomes Hill.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("no-such-culture")]
    [InlineData("")]
    public void Title_case_falls_back_to_the_invariant_rules_for_a_culture_the_build_lacks(string culture) =>
        Assert.Equal("The Iron Hill Of DWARFS", "the iron hILL of DWARFS".ToTitleCase(culture));

    [Fact]
    public void Enum_names_parse_as_the_class_library_parses_them_and_descriptions_come_from_the_members()
    {
        Assert.Equal(Hall.Tavern, "tavern".ToEnum<Hall>());
        // Enum.Parse takes numeric text as the underlying value, and 1 is Tavern.
        Assert.Equal(Hall.Tavern, "1".ToEnum<Hall>());
        Assert.Throws<ArgumentException>(() => "Storage".ToEnum<Hall>());
        Assert.Equal("The forge of the clan", Hall.Forge.GetDescription());
        Assert.Null(Hall.Tavern.GetDescription());
        // 7 matches no member, so there is nothing to read an attribute from; the result is null
        // and not an exception.
        Assert.Null(((Hall)7).GetDescription());
    }

    /// <summary>
    /// 8 + 5 = 13 lies past 9 and gives 0, where a modulo would give 3. The int and long overloads
    /// must agree on each row.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 9, 1, 0)]
    [InlineData(0, 0, 9, -1, 9)]
    [InlineData(5, 0, 9, 3, 8)]
    [InlineData(8, 0, 9, 5, 0)] // past the bound: the opposite bound, the rest not carried
    public void Increment_wraps_to_the_opposite_bound(int i, int min, int max, int value, int expected)
    {
        Assert.Equal(expected, i.Increment(min, max, value));
        Assert.Equal(expected, ((long)i).Increment(min, max, value));
    }

    /// <summary>
    /// A megabyte is 1024 × 1024 = 1048576 bytes here, and one byte less still counts as 0.
    /// </summary>
    [Theory]
    [InlineData(1048575, 0)]
    [InlineData(1048576, 1)]
    [InlineData(5 * 1048576 + 3, 5)]
    public void Bytes_to_megabytes_truncates(int bytes, int expected)
    {
        Assert.Equal(expected, bytes.FromBytesToMegabytes());
        Assert.Equal(expected, ((long)bytes).FromBytesToMegabytes());
    }

    /// <summary>
    /// The values fit (1 - cos(πf)) / 2: at 0.25 that is (1 - 0.7071) / 2 = 0.1464. Without the
    /// clamp the curve would turn back, giving 1 at -1 and 0 at 2.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1464f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Eased_is_a_clamped_sine_ease(float f, float expected) => Assert.Equal(expected, f.Eased(), 4);

    [Fact]
    public void Signed_angles_follow_the_reference_up()
    {
        Assert.Equal(90f, Vector3.UnitX.SignedAngleFromDirection(Vector3.UnitY, Vector3.UnitZ), 3);
        Assert.Equal(-90f, Vector3.UnitX.SignedAngleFromDirection(Vector3.UnitY, -Vector3.UnitZ), 3);
        // Opposite directions have a zero cross product, so the reference up cannot decide the
        // sign; the tie goes to the negative side.
        Assert.Equal(-180f, Vector3.UnitX.SignedAngleFromDirection(-Vector3.UnitX, Vector3.UnitZ), 3);
        // A zero vector has no direction, and the result is exactly 0 instead of the NaN that
        // normalizing it would bring.
        Assert.Equal(0f, Vector3.Zero.SignedAngleFromDirection(Vector3.UnitY, Vector3.UnitZ));
        // The receiver is the corner of the angle: subtracting (1, 1, 0) from the two points
        // leaves the X and Y axes.
        Assert.Equal(90f, new Vector3(1f, 1f, 0f).SignedAngleFromPosition(new(2f, 1f, 0f), new(1f, 2f, 0f), Vector3.UnitZ), 3);
        Assert.Equal(5f, 3f.Hypotenuse(4f));
        Assert.Equal(new Vector3(0f, 2f, 3f), new Vector3(1f, 2f, 3f).FlatX());
        Assert.Equal(new Vector3(1f, 2f, 9f), new Vector3(1f, 2f, 3f).SetZ(9f));
    }

    [Fact]
    public void Rotations_as_plain_values()
    {
        var q = new Quaternion(1f, 2f, 2f, 4f);
        // √(1 + 4 + 4 + 16) = 5. Add and Scale work on the four components one by one and do not
        // combine rotations.
        Assert.Equal(5f, q.Magnitude());
        Assert.Equal(new Quaternion(0.2f, 0.4f, 0.4f, 0.8f), q.GetNormalized());
        Assert.Equal(new Quaternion(2f, 4f, 4f, 8f), q.Add(q));
        Assert.Equal(new Quaternion(0.5f, 1f, 1f, 2f), q.Scale(0.5f));
    }

    /// <summary>
    /// The generator's state is compared with that of a replay from the same seed, so one draw more
    /// or less fails. That count matters because an extra draw would shift the numbers later
    /// callers get. For an empty list the replay loop runs zero times.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Shuffle_draws_one_number_less_than_the_list_has_from_the_games_generator(int count)
    {
        GameRandom.InitState(42);
        var list = Enumerable.Range(0, count).ToList();
        list.Shuffle();
        var after = GameRandom.State;

        GameRandom.InitState(42);
        for (int i = 0; i < count - 1; i++)
            GameRandom.NextUInt();
        Assert.Equal(GameRandom.State, after);
        // Sorting the result must give the starting numbers back: nothing lost and nothing
        // doubled.
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    [Fact]
    public void Gradients_blend_at_their_key_times()
    {
        var a = new ColorGradient([new(Color.Black, 0f), new(Color.Black, 1f)], [new(1f, 0f), new(1f, 1f)]);
        var b = new ColorGradient([new(Color.White, 0f), new(Color.White, 0.5f)], [new(0f, 0f), new(0f, 1f)]);

        var mixed = Gradient.Lerp(a, b, 0.5f);
        // The times are the union of both key sets: 0 and 1 from a, 0 and 0.5 from b.
        Assert.Equal([0f, 0.5f, 1f], mixed.ColorKeys.Select(k => k.Time));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), mixed.Evaluate(0.25f));
        // Both alpha tracks have keys only at 0 and 1; the third comes from the colour key at 0.5,
        // so the full blend samples both tracks at the shared times.
        Assert.Equal(3, mixed.AlphaKeys.Count);

        var colourTimesOnly = Gradient.LerpNoAlpha(a, b, 2f); // t clamps to 1
        Assert.Equal(new Color(1f, 1f, 1f, 0f), colourTimesOnly.Evaluate(0.7f));
        // Only the alpha times, 0 and 1, are used here, so the colour key at 0.5 adds none.
        Assert.Equal(2, Gradient.LerpNoColor(a, b, 0f).ColorKeys.Count);
    }

    [Fact]
    public void Names_hash_sets_colours_and_the_clipboard()
    {
        Assert.Equal("System.Int32", typeof(int).SimpleQualifiedName());
        Assert.Equal("Grumhold.Game.Tests.Orvik.ValueExtensionTests, Grumhold.Game.Tests", typeof(ValueExtensionTests).SimpleQualifiedName());
        // Type arguments keep their assembly name without version, culture or key token, and core
        // library types carry no assembly at all.
        Assert.Equal("System.Collections.Generic.List`1[[Grumhold.Game.Tests.Orvik.ValueExtensionTests, Grumhold.Game.Tests]]",
            typeof(List<ValueExtensionTests>).SimpleQualifiedName());

        // Called by class name because a collection expression cannot be the receiver of an
        // extension call.
        Assert.Single(IEnumerableExtensions.ToHashSet(["a", "A"], StringComparer.OrdinalIgnoreCase));
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.25f), new Color(1f, 0.5f, 0f).SetAlpha(0.25f));

        "rune circle 7".CopyToClipboard();
        Assert.Equal("rune circle 7", PlatformServices.Clipboard.GetText());
    }
}
