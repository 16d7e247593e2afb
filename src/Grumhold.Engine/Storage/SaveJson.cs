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
    private static readonly Lock Gate = new();
    private static IJsonTypeInfoResolver? recordTypes;
    private static JsonSerializerOptions? options;
    private static JsonSerializerOptions? dataStringOptions;

    /// <summary>The options every save file and the cloud bundle share.</summary>
    public static JsonSerializerOptions Options => options ?? Build(ref options, enumsByName: true);

    /// <summary>
    /// The options of texts players pass between games (the rune-circle data string): the same fields in
    /// the same order, but enumeration values as their numbers, as the JSON library writes them by default
    /// (map keys that are enumerations keep their member names), and without indentation.
    /// </summary>
    public static JsonSerializerOptions DataStringOptions => dataStringOptions ?? Build(ref dataStringOptions, enumsByName: false);

    /// <summary>
    /// Gives the metadata of the game's records made when the game was compiled, so that the first save or
    /// load of a session does not build it by reflection. Types it does not know are still served by
    /// reflection, and both write the same text. Must come before the first use of the options.
    /// </summary>
    public static void UseRecordTypes(IJsonTypeInfoResolver compiled)
    {
        ArgumentNullException.ThrowIfNull(compiled);
        lock (Gate)
        {
            if (options is not null || dataStringOptions is not null)
                throw new InvalidOperationException("the save options are in use already; record types must be given before");
            recordTypes = compiled;
        }
    }

    /// <summary>The options as they are without the compiled record metadata: tests compare the two.</summary>
    internal static JsonSerializerOptions ReflectionOnly(bool enumsByName) => CreateOptions(enumsByName, compiled: null);

    private static JsonSerializerOptions Build(ref JsonSerializerOptions? slot, bool enumsByName)
    {
        lock (Gate)
            return slot ??= CreateOptions(enumsByName, recordTypes);
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    private static JsonSerializerOptions CreateOptions(bool enumsByName, IJsonTypeInfoResolver? compiled)
    {
        IJsonTypeInfoResolver reflection = new DefaultJsonTypeInfoResolver();
        var resolver = (compiled is null ? reflection : JsonTypeInfoResolver.Combine(compiled, reflection))
            .WithAddedModifier(KeepFieldsInDeclarationOrder);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // A stray NaN or infinity in a float field must not make the whole save fail.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            MaxDepth = 128,
            TypeInfoResolver = resolver,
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
