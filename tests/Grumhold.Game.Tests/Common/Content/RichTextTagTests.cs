using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// The rich text the game writes reads as styling, never as raw tags on screen: every tag in the game's
/// string literals and in the shipped text tables is one the parser knows, and the words the battle pops
/// up over units all have their English texts.
/// </summary>
public sealed partial class RichTextTagTests
{
    [Fact]
    public void Every_tag_the_game_and_its_tables_write_is_one_the_parser_reads()
    {
        var texts = GameStringLiterals().Concat(TableTexts()).ToList();
        Assert.Contains(texts, t => t.Contains("<cspace=", StringComparison.Ordinal));

        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in texts)
        {
            foreach (Match tag in TagName().Matches(text))
            {
                if (!RichTextParser.KnownTags.Contains(tag.Groups[1].Value))
                    unknown.Add(tag.Value + "  in  " + text);
            }
            // A whole tag written out (no value filled in at run time) must also read: its value too. A
            // line break reads as the break it stands for.
            foreach (Match whole in WholeTag().Matches(text))
            {
                string shown = RichTextParser.Parse(whole.Value + "x").PlainText;
                if (shown != (whole.Value == "<br>" ? "\nx" : "x"))
                    unknown.Add(whole.Value + "  shows as  " + shown);
            }
        }
        Assert.True(unknown.Count == 0, "Tags the parser would show as text:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void Every_word_the_battle_pops_up_over_a_unit_has_its_english_text()
    {
        string source = string.Join("\n", GameSources().Select(File.ReadAllText));
        var keys = PopupWord().Matches(source).Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        Assert.Contains("executed", keys);
        Assert.Contains("miss", keys);

        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepositoryRoot(), "assets", "Localization", "en", "Battlefield.json")));
        var missing = keys.Where(key => !table.RootElement.TryGetProperty(key, out _)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "Battlefield texts missing: " + string.Join(", ", missing));
    }

    private static IEnumerable<string> GameSources() =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Grumhold.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    private static IEnumerable<string> TableTexts()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "assets", "Localization"), "*.json", SearchOption.AllDirectories))
        {
            using var table = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var entry in table.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    yield return entry.Value.GetString()!;
            }
        }
    }

    private static IEnumerable<string> GameStringLiterals() => GameSources().SelectMany(path => StringLiterals(File.ReadAllText(path)));

    /// <summary>The contents of the string literals of a C# file; comments (and the tags of doc comments) are skipped.</summary>
    private static List<string> StringLiterals(string code)
    {
        var found = new List<string>();
        int i = 0;
        while (i < code.Length)
        {
            char c = code[i];
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '/')
            {
                i = code.IndexOf('\n', i) is int end and >= 0 ? end : code.Length;
            }
            else if (c == '/' && i + 1 < code.Length && code[i + 1] == '*')
            {
                i = code.IndexOf("*/", i + 2, StringComparison.Ordinal) is int end and >= 0 ? end + 2 : code.Length;
            }
            else if (c == '\'')
            {
                // A character literal: '"' must not open a string.
                i += code[i + 1] == '\\' ? 4 : 3;
                while (i < code.Length && code[i - 1] != '\'')
                    i++;
            }
            else if (c == '"')
            {
                bool verbatim = i > 0 && (code[i - 1] == '@' || (i > 1 && code[i - 2] == '@'));
                var text = new StringBuilder();
                i++;
                while (i < code.Length)
                {
                    if (!verbatim && code[i] == '\\')
                    {
                        text.Append(code[i + 1] == 'n' ? '\n' : code[i + 1]);
                        i += 2;
                        continue;
                    }
                    if (code[i] == '"')
                    {
                        if (verbatim && i + 1 < code.Length && code[i + 1] == '"')
                        {
                            text.Append('"');
                            i += 2;
                            continue;
                        }
                        break;
                    }
                    text.Append(code[i++]);
                }
                i++;
                found.Add(text.ToString());
            }
            else
            {
                i++;
            }
        }
        return found;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Grumhold.slnx) was not found above the test folder.");
    }

    // "<name" followed by a value, a space or the end of the tag (or of the literal, where code appends the value).
    [GeneratedRegex(@"</?([A-Za-z][A-Za-z-]*)(?=[= >]|$)")]
    private static partial Regex TagName();

    [GeneratedRegex(@"</?[A-Za-z][A-Za-z-]*(=[^<>{}]*)?>")]
    private static partial Regex WholeTag();

    // The words handed to the unit's pop-ups: ShowText("word", …) and DisplayText(x, y, "word", …).
    [GeneratedRegex(@"(?:ShowText\(|DisplayText\([^;""]*?)""([^""]+)""")]
    private static partial Regex PopupWord();
}
