using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Grumhold.Engine.Storage;

/// <summary>
/// The JSON form of save records: the public fields of each record, named as declared and
/// written in declaration order (base type first). Properties are left out unless marked
/// <see cref="JsonIncludeAttribute"/>, because some records have setters with side effects
/// (a position setter that remembers the old position) that must not run while loading.
/// Missing members keep the record's defaults and unknown members are skipped, so files of
/// older and newer versions still load. Enumerations are written by member name.
/// </summary>
public static class SaveJson
{
    /// <summary>The options every save file and the cloud bundle share.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions(enumsByName: true);

    /// <summary>
    /// The options of texts players pass between games (the rune-circle data string): the same fields in
    /// the same order, but enumeration values as their numbers, as the JSON library writes them by default
    /// (map keys that are enumerations keep their member names), and without indentation.
    /// </summary>
    public static JsonSerializerOptions DataStringOptions { get; } = CreateOptions(enumsByName: false);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    private static JsonSerializerOptions CreateOptions(bool enumsByName)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // A stray NaN or infinity in a float field must not make the whole save fail.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            MaxDepth = 128,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsInDeclarationOrder } },
        };
        if (enumsByName)
            options.Converters.Add(new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: true));
        options.MakeReadOnly();
        return options;
    }

    private static void KeepFieldsInDeclarationOrder(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;

        var kept = typeInfo.Properties
            .Where(p => p.AttributeProvider is FieldInfo || IsOptedIn(p))
            .Select(p => (property: p, member: p.AttributeProvider as MemberInfo))
            .OrderBy(e => e.member is null ? int.MaxValue : Depth(e.member.DeclaringType))
            .ThenBy(e => e.member?.MetadataToken ?? int.MaxValue)
            .Select(e => e.property)
            .ToList();

        typeInfo.Properties.Clear();
        foreach (var property in kept)
            typeInfo.Properties.Add(property);
    }

    private static bool IsOptedIn(JsonPropertyInfo property) =>
        property.AttributeProvider?.IsDefined(typeof(JsonIncludeAttribute), inherit: true) == true;

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
            depth++;
        return depth;
    }
}
