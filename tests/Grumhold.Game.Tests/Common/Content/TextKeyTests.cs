using System.Reflection;
using System.Text.RegularExpressions;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// Every text the game's code names by table and key has an English text: the texts its screens keep
/// as <see cref="TextKey"/> fields, and every look-up in its source whose key is written out (with the
/// table written out or a constant). A renamed key or a table never written fails here, naming it,
/// rather than showing the player an empty label.
/// </summary>
public sealed partial class TextKeyTests
{
    [Fact]
    public void Every_text_key_field_and_property_of_the_game_has_an_english_text()
    {
        var keys = new List<(string Where, TextKey Key)>();
        foreach (var type in typeof(TextKey).Assembly.GetTypes())
        {
            const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(statics).Where(f => f.FieldType == typeof(TextKey)))
                keys.Add((type.Name + "." + field.Name, (TextKey)field.GetValue(null)!));
            foreach (var property in type.GetProperties(statics).Where(p => p.PropertyType == typeof(TextKey) && p.GetIndexParameters().Length == 0))
                keys.Add((type.Name + "." + property.Name, (TextKey)property.GetValue(null)!));
        }

        Assert.Contains(keys, k => k.Key == QuitPopout.Question);
        AssertAllHaveTexts(keys);
    }

    [Fact]
    public void Every_look_up_in_the_game_code_with_a_written_out_key_has_an_english_text()
    {
        var sources = Directory.GetFiles(Path.Combine(EnglishTables.RepositoryRoot, "src", "Grumhold.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllText);
        var constants = sources.Values.SelectMany(text => Constant().Matches(text))
            .GroupBy(m => m.Groups["name"].Value, m => m.Groups["value"].Value)
            .ToDictionary(g => g.Key, g => g.Distinct().ToArray());

        var lookUps = new List<(string Where, TextKey Key)>();
        foreach (var (path, text) in sources)
        {
            foreach (Match call in LookUp().Matches(text))
            {
                string where = Path.GetFileName(path) + ": " + call.Value;
                string table = call.Groups["table"].Success ? call.Groups["table"].Value : Resolve(call.Groups["constant"].Value, text, constants, where);
                lookUps.Add((where, new TextKey(table, call.Groups["key"].Value)));
            }
        }

        Assert.Contains(lookUps, k => k.Key == new TextKey("Battlefield", "Boar"));
        Assert.Contains(lookUps, k => k.Key == TitleScene.TitleSceneBuilder.NewClanText);
        AssertAllHaveTexts(lookUps);
    }

    // A constant of the calling file wins (several screens name their own table "Table"); otherwise the
    // name must stand for one value across the game.
    private static string Resolve(string constant, string file, Dictionary<string, string[]> constants, string where)
    {
        var own = Constant().Matches(file).Where(m => m.Groups["name"].Value == constant).Select(m => m.Groups["value"].Value).Distinct().ToArray();
        if (own.Length == 1)
            return own[0];
        Assert.True(constants.TryGetValue(constant, out var values) && values.Length == 1,
            $"{where}: the table {constant} is not one string constant of the game");
        return values![0];
    }

    private static void AssertAllHaveTexts(List<(string Where, TextKey Key)> keys)
    {
        var missing = keys.Where(k => !EnglishTables.HasText(k.Key.Table, k.Key.Key)).Select(k => $"{k.Where} → {k.Key}").Distinct().ToList();
        Assert.True(missing.Count == 0, "No English text for:\n" + string.Join("\n", missing));
    }

    // A look-up of the text service or a text key whose key is a written-out string.
    [GeneratedRegex("""\b(?:GetLocalizedString|LocalizationEntryExists|TextKey)\(\s*(?:"(?<table>[^"]*)"|(?<constant>[A-Za-z_]\w*))\s*,\s*"(?<key>[^"]*)"\s*\)""")]
    private static partial Regex LookUp();

    [GeneratedRegex("""\bconst\s+string\s+(?<name>\w+)\s*=\s*"(?<value>[^"]*)"\s*;""")]
    private static partial Regex Constant();
}
