using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

/// <summary>
/// The JSON metadata of the records a session reads and writes at start and at every save, made by the
/// compiler instead of by reflection on first use. The save options still order the fields and name the
/// enumerations, so the text is the reflection resolver's, byte for byte.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SaveDataManager.GameData))]
[JsonSerializable(typeof(SaveDataManager.ChecksumData))]
[JsonSerializable(typeof(SaveDataManager.GlobalData))]
[JsonSerializable(typeof(SaveDataManager.PlayerSettings))]
[JsonSerializable(typeof(SaveDataManager.SlotRuneData))]
[JsonSerializable(typeof(string))]
internal sealed partial class SaveRecordsJson : JsonSerializerContext
{
    // The game's assembly hands its records over before any of its code can save or load.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The save options must know the records before their first use, whoever uses them first.")]
    internal static void Register() => SaveJson.UseRecordTypes(Default);
}
