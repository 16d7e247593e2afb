using System.Text;
using System.Text.Json;
using Grumhold.Desktop.Rendering;
using StbTrueTypeSharp;

namespace Grumhold.Desktop.Tests.Rendering;

/// <summary>
/// Every character of every text table, in every language shipped, has a glyph in each font face the
/// window draws with, so no player sees an empty box where a letter should be.
/// </summary>
public sealed class FontCoverageTests
{
    public static TheoryData<string> Faces() => [.. HostFonts.All];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_character_of_every_text_table_has_a_glyph_in_the_face(string face)
    {
        var font = StbTrueType.CreateFont(File.ReadAllBytes(Path.Combine(Repository.Assets, face)), 0);
        Assert.NotNull(font);

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var tables = Directory.GetFiles(Path.Combine(Repository.Assets, "Localization"), "*.json", SearchOption.AllDirectories);
        Assert.NotEmpty(tables);
        foreach (var table in tables)
        {
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(table))!)
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    // Line breaks and tabs are laid out, never drawn.
                    if (Rune.IsControl(rune))
                        continue;
                    if (StbTrueType.stbtt_FindGlyphIndex(font, rune.Value) == 0)
                        missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(Repository.Assets, table)}: {key}");
                }
            }
        }
        Assert.True(missing.Count == 0, $"{face} lacks:\n" + string.Join("\n", missing.Take(40)));
    }
}
