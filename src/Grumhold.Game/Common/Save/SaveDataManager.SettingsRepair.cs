using System.Globalization;
using System.Reflection;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private static readonly FieldInfo[] SettingsFields = typeof(PlayerSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// A settings file edited by hand (or written by a broken build) may hold values the game cannot use:
    /// a missing text or list, a number that is none, an enumeration value no member has, a frame rate
    /// outside 30 to 120, a volume outside 0 to 1. Each such field takes its default, with one log line; the
    /// rest of the settings stand. The key bindings are mended apart (<see cref="KeyBindingStore.MendLoaded"/>).
    /// </summary>
    private static void RepairSettings(PlayerSettings settings)
    {
        var defaults = new PlayerSettings();
        foreach (var field in SettingsFields)
        {
            var value = field.GetValue(settings);
            if (IsUsable(field.Name, value))
                continue;
            Log.Warning($"The setting {field.Name} holds a value the game cannot use ({Describe(value)}); it takes its default.");
            field.SetValue(settings, field.GetValue(defaults));
        }
    }

    private static bool IsUsable(string name, object? value) => value switch
    {
        null => false,
        float number when !float.IsFinite(number) => false,
        FloatPair pair => float.IsFinite(pair.x) && float.IsFinite(pair.y),
        Enum member => Enum.IsDefined(member.GetType(), member),
        int fps when name == nameof(PlayerSettings.fps) => fps is >= 30 and <= 120,
        float volume when name is nameof(PlayerSettings.volumeMusic) or nameof(PlayerSettings.volumeSound) => volume is >= 0f and <= 1f,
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
