/*
 * Damages one file in place in a chosen way, with the passed random source settling where and how,
 * and returns a short text of what was done. Apply changes the stored bytes itself for the first
 * kinds; the rest go through Decode to JSON, are edited as a tree by Edit, and are encoded back to
 * the same path. Edit relies on Collect's list of object members to find one that suits the kind.
 * Nothing is remembered between calls, so a caller that needs the undamaged file must copy it
 * first.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Grumhold.Engine.Storage;

namespace Grumhold.Soak;

/// <summary>
/// The kinds of damage a save file meets on a real disk or under a player's editor, each applied to one
/// file of a save root: raw damage to the stored bytes, and edits of the record inside, written back in
/// the game's own encoding so that only the edit is wrong.
/// </summary>
internal static class FileDamage
{
    public enum Kind
    {
        Truncated,
        BitFlip,
        RandomBytes,
        Empty,
        Deleted,
        Directory,
        /// <summary>
        /// From here on the kinds need a file that still decodes, because they edit the JSON
        /// record.
        /// </summary>
        WrongType,
        OutOfRange,
        Enormous,
        UnknownEnum,
        MissingField,
        DuplicateField,
        BrokenSum,
    }

    public static IReadOnlyList<Kind> Kinds { get; } = Enum.GetValues<Kind>();

    /// <summary>Kinds that no loader may take as a whole record: each must end in the twin or the default.</summary>
    public static bool MustBeRefused(Kind kind) => kind is Kind.Truncated or Kind.RandomBytes or Kind.Empty or Kind.Directory;

    /// <summary>
    /// Stands in the tree for text that JsonNode cannot hold, then is swapped out of the serialized
    /// string. The control characters keep it from matching ordinary names and values.
    /// </summary>
    private const string Placeholder = "\u0001soak\u0001";

    /// <summary>Damages the file and says what was done.</summary>
    public static string Apply(SaveStorage storage, string path, Kind kind, SoakRandom random)
    {
        // Read for every kind, so a missing file throws even when the kind would only delete it.
        byte[] bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case Kind.Truncated:
                // The lower bound of 1 keeps the argument positive for an empty file.
                int keep = random.Next(Math.Max(1, bytes.Length));
                File.WriteAllBytes(path, bytes[..keep]);
                return $"cut to {keep} of {bytes.Length} bytes";
            case Kind.BitFlip:
                int at = random.Next(bytes.Length);
                int bit = random.Next(8);
                // XOR changes just the chosen bit: bit 3 gives the mask 8, which turns 0x41 into
                // 0x49.
                bytes[at] ^= (byte)(1 << bit);
                File.WriteAllBytes(path, bytes);
                return $"bit {bit} of byte {at} flipped";
            case Kind.RandomBytes:
                var noise = new byte[1 + random.Next(4096)];
                for (int i = 0; i < noise.Length; i++)
                    noise[i] = (byte)random.Next(256);
                File.WriteAllBytes(path, noise);
                return $"{noise.Length} random bytes";
            case Kind.Empty:
                File.WriteAllBytes(path, []);
                return "emptied";
            case Kind.Deleted:
                File.Delete(path);
                return "deleted";
            case Kind.Directory:
                // The file has to go first, since CreateDirectory throws while a file holds that
                // name.
                File.Delete(path);
                System.IO.Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "a folder where the file was");
                return "a folder in its place";
        }

        string json = Decode(storage, bytes);
        var root = JsonNode.Parse(json);
        var (edited, what) = Edit(root, kind, random);
        // Mirrors Decode step by step: UTF-8, Base64, then the storage's own text encoding.
        File.WriteAllText(path, storage.EncodeText(Convert.ToBase64String(Encoding.UTF8.GetBytes(edited))));
        return what;
    }

    /// <summary>The record's JSON inside a file the game wrote.</summary>
    public static string Decode(SaveStorage storage, byte[] bytes) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(storage.DecodeText(Encoding.UTF8.GetString(bytes))));

    private static (string Json, string What) Edit(JsonNode? root, Kind kind, SoakRandom random)
    {
        var members = new List<(JsonObject Owner, string Name, string Path)>();
        Collect(root, "$", members);
        bool IsNumber(JsonNode? node) => node is JsonValue v && v.GetValueKind() == JsonValueKind.Number;
        // Only strings of two or more ASCII letters count as possible enum names; "v2" or a text
        // with spaces does not.
        bool IsWord(JsonNode? node) => node is JsonValue v && v.GetValueKind() == JsonValueKind.String
            && v.GetValue<string>() is { Length: > 1 } s && s.All(char.IsAsciiLetter);

        (JsonObject Owner, string Name, string Path)? Pick(Func<JsonNode?, bool> fits)
        {
            var fitting = members.Where(m => fits(m.Owner[m.Name])).ToList();
            // Null makes the case's pattern fail, so control moves on to a later case or to the
            // fallback after the switch.
            return fitting.Count == 0 ? null : random.Pick(fitting);
        }

        switch (kind)
        {
            case Kind.WrongType when Pick(_ => true) is var (owner, name, path):
                // Each arm yields a different JSON type. The bare JsonValue arm is left with true
                // and false, and a JSON null, which is a C# null here, becomes an empty array.
                owner[name] = owner[name] switch
                {
                    JsonValue v when v.GetValueKind() == JsonValueKind.Number => "seven",
                    JsonValue v when v.GetValueKind() == JsonValueKind.String => 7,
                    JsonValue => "yes",
                    JsonArray => new JsonObject { ["a"] = 1 },
                    JsonObject => new JsonArray(1, 2),
                    _ => new JsonArray(),
                };
                return (Text(root), "wrong type at " + path);
            case Kind.OutOfRange when Pick(IsNumber) is var (owner, name, path):
                // All but 1e12 fit a 32-bit integer, so they can parse and still be absurd as
                // values.
                double[] odd = [-1, int.MinValue, int.MaxValue, -1e9, 1e12];
                owner[name] = random.Pick(odd);
                return (Text(root), $"{owner[name]!.ToJsonString()} at {path}");
            case Kind.Enormous when Pick(IsNumber) is var (owner, name, path):
                // These are kept as text because they overflow: 1e999 exceeds a double, and the
                // 30-digit number exceeds a 64-bit integer.
                string[] enormous = ["1e999", "123456789012345678901234567890", "-1e400", "1" + new string('0', 400)];
                string number = random.Pick(enormous);
                owner[name] = Placeholder;
                // The search text includes the placeholder's quotes, so the number lands bare in
                // the JSON and not as a string.
                return (Text(root).Replace(JsonSerializer.Serialize(Placeholder), number, StringComparison.Ordinal), $"{number[..Math.Min(12, number.Length)]}… at {path}");
            case Kind.UnknownEnum when Pick(IsWord) is var (owner, name, path):
                owner[name] = "NoSuchMember";
                return (Text(root), "unknown name at " + path);
            // Reached only when the record has no word to replace.
            case Kind.UnknownEnum when Pick(IsNumber) is var (owner, name, path):
                owner[name] = 987654;
                return (Text(root), "unknown number at " + path);
            case Kind.MissingField when Pick(_ => true) is var (owner, name, path):
                owner.Remove(name);
                return (Text(root), "removed " + path);
            case Kind.DuplicateField when Pick(_ => true) is var (owner, name, path):
                // A node can have only one parent, so the value must be cloned before it is added
                // again.
                var copy = owner[name]?.DeepClone();
                // The copy says something else where it can, so the reader's choice of the two shows.
                if (IsNumber(copy))
                    copy = copy!.GetValue<double>() + 1;
                // A JsonObject cannot hold one name twice, so the copy goes in under the
                // placeholder and is renamed in the text. It is appended last: {"gold":5} becomes
                // {"gold":5,"gold":6}.
                owner[Placeholder] = copy;
                return (Text(root).Replace(JsonSerializer.Serialize(Placeholder), JsonSerializer.Serialize(name), StringComparison.Ordinal), "twice " + path);
            case Kind.BrokenSum:
                // The first of these names found at the top level is changed, so the order
                // decides: a record with both "level" and "gems" has its level raised.
                string[] summed = ["gold", "level", "gems", "checksum", "shopTier", "skillPointsBought", "investedSkillPoints", "version"];
                if (root is JsonObject record && summed.FirstOrDefault(record.ContainsKey) is { } field)
                {
                    record[field] = record[field] is JsonValue v && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<double>() + 1 : "v2.1.1";
                    return (Text(root), $"{field} changed, sum left");
                }
                // Without a listed field, any number at any depth is raised by one.
                if (Pick(IsNumber) is var (o, n, p))
                {
                    o[n] = o[n]!.GetValue<double>() + 1;
                    return (Text(root), $"{p} changed (no sum)");
                }
                break;
        }
        // A record with nothing of the kind to edit (the version file's one text): the whole record goes wrong instead.
        return kind == Kind.WrongType || root is not JsonObject ? ("{\"version\":[]}", "the record replaced by another type") : (Text(root), "nothing to edit");
    }

    private static string Text(JsonNode? root) => root?.ToJsonString() ?? "null";

    /// <summary>
    /// Walks depth first, adding a parent before its children. Array elements are not entries
    /// themselves, but objects inside them are searched: {"a":[{"b":1}]} gives $.a and $.a[0].b.
    /// </summary>
    private static void Collect(JsonNode? node, string path, List<(JsonObject, string, string)> into)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, value) in obj.ToList())
                {
                    into.Add((obj, name, path + "." + name));
                    Collect(value, path + "." + name, into);
                }
                break;
            case JsonArray array:
                for (int i = 0; i < array.Count; i++)
                    Collect(array[i], $"{path}[{i}]", into);
                break;
        }
    }
}
