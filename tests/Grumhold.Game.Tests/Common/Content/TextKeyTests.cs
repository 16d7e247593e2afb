using System.Reflection;
using System.Text.RegularExpressions;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// Every text the game's code names by table and key has an English text: the keys of the table
/// classes and every other <see cref="TextKey"/> field, and every key written out in its source. A
/// renamed key or a table never written fails here, naming it, rather than showing the player an empty
/// label. Keys the game builds at run time (from content and enums) are checked by the content tests.
/// </summary>
public sealed partial class TextKeyTests
{
    [Fact]
    public void Every_text_key_field_and_property_of_the_game_has_an_english_text()
    {
        var keys = FieldKeys(typeof(TextKey).Assembly.GetTypes());

        Assert.Contains(keys, k => k.Key == BattlefieldTexts.Boar);
        Assert.Contains(keys, k => k.Key == QuitPopout.Question);
        Assert.Empty(MissingTexts(keys));
    }

    [Fact]
    public void Every_english_table_has_one_class_of_keys()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization", "en"), "*.json"))
        {
            string table = Path.GetFileNameWithoutExtension(file);
            string name = "Grumhold.Game.Common." + string.Concat(table.Split(' ').Select(w => char.ToUpperInvariant(w[0]) + w[1..])) + "Texts";
            var type = typeof(TextKey).Assembly.GetType(name);
            Assert.True(type is not null, $"The table \"{table}\" has no class {name}");
            Assert.Equal(table, type.GetField("Table")?.GetRawConstantValue());
        }
    }

    [Fact]
    public void Every_key_written_out_in_the_game_code_has_an_english_text()
    {
        var sources = Directory.GetFiles(Path.Combine(EnglishTables.RepositoryRoot, "src", "Grumhold.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllText);

        var keys = WrittenOutKeys(sources);

        Assert.Contains(keys, k => k.Key == BattlePreparationTexts.Key("INFO_MESSAGE_NOT_ENOUGH_GOLD"));
        Assert.Contains(keys, k => k.Key == BattlefieldTexts.Key("miss"));
        Assert.Empty(MissingTexts(keys));
    }

    // The check itself: a key the tables lack, in a known or an unknown table, is named with its place.
    [Fact]
    public void A_planted_unknown_key_fails_the_check()
    {
        var planted = FieldKeys([typeof(PlantedTexts)]);
        Assert.Equal(["PlantedTexts.UnknownKey → Main Menu: NO_SUCH_KEY", "PlantedTexts.UnknownTable → No Such Table: START"], MissingTexts(planted));

        var source = new Dictionary<string, string>
        {
            ["Planted.cs"] = """
                const string Menu = "Main Menu";
                var a = new TextKey(Menu, "NO_SUCH_KEY");
                var b = MainMenuTexts.Key("ALSO_NO_SUCH_KEY");
                var c = MainMenuTexts.Key("START");
                manager.ShowInfoMessage("INFO_MESSAGE_NO_SUCH", sender);
                """,
        };
        Assert.Equal(["Planted.cs: TextKey(Menu, \"NO_SUCH_KEY\") → Main Menu: NO_SUCH_KEY",
            "Planted.cs: MainMenuTexts.Key(\"ALSO_NO_SUCH_KEY\") → Main Menu: ALSO_NO_SUCH_KEY",
            "Planted.cs: ShowInfoMessage(\"INFO_MESSAGE_NO_SUCH\", → Battle Preparation: INFO_MESSAGE_NO_SUCH"], MissingTexts(WrittenOutKeys(source)));
    }

    private static class PlantedTexts
    {
        public static readonly TextKey Known = MainMenuTexts.Exit;
        public static readonly TextKey UnknownKey = new(MainMenuTexts.Table, "NO_SUCH_KEY");
        public static readonly TextKey UnknownTable = new("No Such Table", "START");
    }

    private static List<(string Where, TextKey Key)> FieldKeys(IEnumerable<Type> types)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var keys = new List<(string Where, TextKey Key)>();
        foreach (var type in types)
        {
            foreach (var field in type.GetFields(statics).Where(f => f.FieldType == typeof(TextKey)))
                keys.Add((type.Name + "." + field.Name, (TextKey)field.GetValue(null)!));
            foreach (var property in type.GetProperties(statics).Where(p => p.PropertyType == typeof(TextKey) && p.GetIndexParameters().Length == 0))
                keys.Add((type.Name + "." + property.Name, (TextKey)property.GetValue(null)!));
        }
        return keys;
    }

    // A key written out in a text key or a table class's Key (the table written out, a string constant
    // or the table class), or handed to a member that reads it from its one table.
    private static List<(string Where, TextKey Key)> WrittenOutKeys(Dictionary<string, string> sources)
    {
        var constants = sources.Values.SelectMany(text => Constant().Matches(text))
            .GroupBy(m => m.Groups["name"].Value, m => m.Groups["value"].Value)
            .ToDictionary(g => g.Key, g => g.Distinct().ToArray());
        var keys = new List<(string Where, TextKey Key)>();
        foreach (var (path, text) in sources)
        {
            foreach (Match call in WrittenOut().Matches(text))
            {
                string where = Path.GetFileName(path) + ": " + call.Value;
                string table = call.Groups["table"].Success ? call.Groups["table"].Value
                    : call.Groups["class"].Success ? TableOf(call.Groups["class"].Value, where)
                    : Resolve(call.Groups["constant"].Value, text, constants, where);
                keys.Add((where, new TextKey(table, call.Groups["key"].Value)));
            }
            foreach (Match call in InfoMessage().Matches(text))
                keys.Add((Path.GetFileName(path) + ": " + call.Value, BattlePreparationTexts.Key(call.Groups["key"].Value)));
            foreach (Match call in BattleWord().Matches(text))
                keys.Add((Path.GetFileName(path) + ": " + call.Value, BattlefieldTexts.Key(call.Groups["key"].Value)));
        }
        return keys;
    }

    private static string TableOf(string tableClass, string where)
    {
        var table = typeof(TextKey).Assembly.GetType("Grumhold.Game.Common." + tableClass)?.GetField("Table")?.GetRawConstantValue() as string;
        Assert.True(table is not null, $"{where}: {tableClass} is not a table class");
        return table;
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

    private static List<string> MissingTexts(List<(string Where, TextKey Key)> keys) =>
        keys.Where(k => !EnglishTables.HasText(k.Key.Table, k.Key.Key)).Select(k => $"{k.Where} → {k.Key}").Distinct().ToList();

    [GeneratedRegex("""\bTextKey\(\s*(?:"(?<table>[^"]*)"|(?<constant>[A-Za-z_]\w*))\s*,\s*"(?<key>[^"]*)"\s*\)|\b(?<class>\w+Texts)\.Key\(\s*"(?<key>[^"]*)"\s*\)""")]
    private static partial Regex WrittenOut();

    // The game's own members that take a key of one table as a string: the info messages and the battle's words.
    [GeneratedRegex("""\bShowInfoMessage\(\s*"(?<key>[^"]*)"\s*,""")]
    private static partial Regex InfoMessage();

    [GeneratedRegex("""\bDisplayText\([^,()]*,[^,()]*,\s*"(?<key>[^"]*)"\s*,""")]
    private static partial Regex BattleWord();

    [GeneratedRegex("""\bconst\s+string\s+(?<name>\w+)\s*=\s*"(?<value>[^"]*)"\s*;""")]
    private static partial Regex Constant();
}
