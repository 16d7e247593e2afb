using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Storage;
using Grumhold.Game.Battlefield;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private static readonly FieldInfo[] SettingsFields = typeof(PlayerSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The longest clan name a settings file may hold; a longer one is cut, as no banner has room for it.</summary>
    public const int MaxStoredClanNameLength = 40;

    /// <summary>
    /// The settings file read one field at a time, so that a field that cannot be read (a number beyond
    /// its type, a text where a number belongs, a key name the keyboard does not know) takes its default
    /// with one warning while every other field keeps the player's value. Fields the file does not hold
    /// keep the record's defaults and names the record does not know are passed over, as for every
    /// record. The fallback when no file exists; a file that is not a record at all fails as before.
    /// </summary>
    /// <exception cref="InvalidDataException">The file holds no JSON object.</exception>
    private PlayerSettings LoadSettingsByField(string identifier, PlayerSettings fallback, ref bool repaired)
    {
        var json = Platform.Load(identifier, default(JsonElement));
        if (json.ValueKind == JsonValueKind.Undefined)
            return fallback;
        if (json.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"{identifier} holds no settings record");
        var settings = new PlayerSettings();
        foreach (var property in json.EnumerateObject())
        {
            if (Array.Find(SettingsFields, field => field.Name == property.Name) is not { } field)
                continue;
            if (field.Name == nameof(PlayerSettings.keybindings) && property.Value.ValueKind == JsonValueKind.Object)
            {
                settings.keybindings.Clear();
                foreach (var binding in property.Value.EnumerateObject())
                {
                    if (TryRead(binding.Value, typeof(KeyCode), out var key, out string? problem))
                        settings.keybindings[binding.Name] = (KeyCode)key!;
                    else
                        repaired = WarnUnreadable("key binding " + binding.Name, problem);
                }
                continue;
            }
            if (TryRead(property.Value, field.FieldType, out var value, out string? why))
                field.SetValue(settings, value);
            else
                repaired = WarnUnreadable("setting " + field.Name, why);
        }
        return settings;
    }

    private static bool TryRead(JsonElement element, Type type, out object? value, out string? problem)
    {
        try
        {
            value = element.Deserialize(type, SaveJson.Options);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException or ArgumentException)
        {
            value = null;
            problem = e.Message;
            return false;
        }
    }

    private static bool WarnUnreadable(string what, string? problem)
    {
        Log.Warning($"The {what} could not be read ({problem}); it takes its default.");
        return true;
    }

    /// <summary>
    /// A settings file edited by hand (or written by a broken build) may hold values the game cannot use:
    /// a missing text or list, a number that is none, an enumeration value no member has, a frame rate
    /// outside 30 to 120, a volume outside 0 to 1. Each such field takes its default, with one log line; the
    /// rest of the settings stand. The key bindings are mended apart (<see cref="KeyBindingStore.MendLoaded"/>). A clan name longer than
    /// <see cref="MaxStoredClanNameLength"/> is cut, a missing one left to the banner's default. Whether anything was repaired.
    /// </summary>
    private static bool RepairSettings(PlayerSettings settings)
    {
        var defaults = new PlayerSettings();
        bool repaired = false;
        foreach (var field in SettingsFields)
        {
            var value = field.GetValue(settings);
            if (IsUsable(field.Name, value))
                continue;
            Log.Warning($"The setting {field.Name} holds a value the game cannot use ({Describe(value)}); it takes its default.");
            field.SetValue(settings, field.GetValue(defaults));
            repaired = true;
        }

        var names = settings.clanNames;
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] is { Length: > MaxStoredClanNameLength } name)
            {
                Log.Warning($"The setting clanNames holds a name longer than {MaxStoredClanNameLength} characters for banner {i + 1}; it is cut.");
                names[i] = name[..(char.IsHighSurrogate(name[MaxStoredClanNameLength - 1]) ? MaxStoredClanNameLength - 1 : MaxStoredClanNameLength)];
                repaired = true;
            }
            else if (names[i] is null)
            {
                names[i] = "";
                repaired = true;
            }
        }
        return repaired;
    }

    private static bool IsUsable(string name, object? value) => value switch
    {
        null => false,
        float number when !float.IsFinite(number) => false,
        FloatPair pair => float.IsFinite(pair.x) && float.IsFinite(pair.y),
        Enum member => Enum.IsDefined(member.GetType(), member),
        int fps when name == nameof(PlayerSettings.fps) => fps is >= 30 and <= 120,
        float volume when name is nameof(PlayerSettings.volumeMusic) or nameof(PlayerSettings.volumeSound) => volume is >= 0f and <= 1f,
        float zoom when name == nameof(PlayerSettings.cameraZoom) => zoom is >= CameraRunner.MinZoom and <= CameraRunner.MaxZoom,
        int speed when name == nameof(PlayerSettings.battleSpeed) => speed is >= 0 and <= BattleManager.MaxBattleSpeed,
        _ => true,
    };

    private static string Describe(object? value) => value switch
    {
        null => "none",
        float number => number.ToString(CultureInfo.InvariantCulture),
        Enum member => Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
