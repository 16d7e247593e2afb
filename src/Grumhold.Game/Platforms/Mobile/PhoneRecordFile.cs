using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>Loads the phone's own small records, which have no backup twin to fall back to.</summary>
internal static class PhoneRecordFile
{
    /// <summary>
    /// The stored record, or the default when there is none. One that cannot be read, or holds a value
    /// no member has, is logged and kept aside, and the default takes its place: these records are worth
    /// less than a start that goes on.
    /// </summary>
    public static T Load<T>(string fileName, T defaultValue, Action<T> complete) where T : class
    {
        var platform = MainManager.PlatformHandler;
        if (platform is null)
            return defaultValue;
        try
        {
            var record = platform.Load(fileName, defaultValue);
            complete(record);
            if (SaveRecordCheck.FindUndefinedEnum(record) is { } undefined)
                throw new InvalidDataException($"it holds a value no member has ({undefined})");
            return record;
        }
        catch (Exception e) when (e is SaveDataException or InvalidDataException or FormatException)
        {
            Log.Error("Could not load " + fileName + ": " + e.Message);
            if (platform.Exists(fileName))
                platform.KeepAside(fileName);
            return defaultValue;
        }
    }
}
