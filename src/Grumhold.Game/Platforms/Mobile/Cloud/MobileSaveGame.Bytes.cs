using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Platforms.Mobile;

public sealed partial class MobileSaveGame
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The saved game's content: the bundle's JSON as every save file writes it and, with the storage's
    /// encoding on, that JSON as Base64 enciphered with the save files' password; as UTF-8 bytes.
    /// </summary>
    public byte[] ToByteArray()
    {
        string text = SaveJson.Serialize(this);
        if (EncodingStorage() is { } storage)
            text = storage.EncodeText(Convert.ToBase64String(StrictUtf8.GetBytes(text)));
        return StrictUtf8.GetBytes(text);
    }

    /// <summary>
    /// The bundle the saved game's content holds, normalised (see <see cref="Normalise"/>); none for an
    /// empty content or one without global data.
    /// </summary>
    /// <exception cref="InvalidDataException">The content is not a bundle of this game: it does not decode or parse, or holds what no record may.</exception>
    public static MobileSaveGame? FromByteArray(byte[]? byteArray)
    {
        if (byteArray is null || byteArray.Length == 0)
            return null;
        if (byteArray.Length > SaveStorage.MaxFileBytes * SlotCount)
            throw new InvalidDataException("the content is too large to be a bundle");
        try
        {
            string text = StrictUtf8.GetString(byteArray);
            if (EncodingStorage() is { } storage)
                text = StrictUtf8.GetString(Convert.FromBase64String(storage.DecodeText(text)));
            return Normalise(SaveJson.Deserialize<MobileSaveGame>(text));
        }
        catch (Exception e) when (e is DecoderFallbackException or FormatException or CryptographicException or JsonException or NotSupportedException or InvalidOperationException)
        {
            throw new InvalidDataException("the content is not a bundle: " + e.Message, e);
        }
    }

    /// <summary>
    /// Makes a bundle from elsewhere safe to decide on: six slot entries and six slot times, absent
    /// records filled with fresh ones (an absent run stays absent: the slot then holds no game data),
    /// play times that are not finite or below 0 as 0. None when it holds no global data, which counts
    /// as no cloud at all.
    /// </summary>
    /// <exception cref="InvalidDataException">It holds a null where no record may, or a value no member has.</exception>
    public static MobileSaveGame? Normalise(MobileSaveGame? bundle)
    {
        if (bundle?.GlobalData is null)
            return null;
        bundle.GameDataGroup ??= [];
        Resize(bundle.GameDataGroup, null);
        foreach (var group in bundle.GameDataGroup)
        {
            if (group is null)
                continue;
            group.ChecksumData ??= new SaveDataManager.ChecksumData();
            group.SlotData ??= new SaveDataManager.SlotData();
            group.SlotRuneData ??= new SaveDataManager.SlotRuneData();
        }
        var playTime = bundle.PlayTimeData ??= new PlayTimeManager.PlayTimeData();
        var times = (playTime.OnSlot ?? []).ToList();
        Resize(times, 0d);
        playTime.OnSlot = [.. times.Select(Seconds)];
        playTime.Total = Seconds(playTime.Total);
        bundle.CompletedRunData ??= new CompletedRunsData();
        bundle.CompletedRunData.CompletedRuns ??= [];

        if (SaveRecordNulls.Find(bundle) is { } missing)
            throw new InvalidDataException("the bundle holds nothing at " + missing);
        if (SaveRecordCheck.FindUndefinedEnum(bundle) is { } undefined)
            throw new InvalidDataException($"the bundle holds a value no member has ({undefined})");
        return bundle;
    }

    private static double Seconds(double time) => double.IsFinite(time) && time > 0 ? time : 0;

    private static void Resize<T>(List<T> list, T filler)
    {
        if (list.Count > SlotCount)
            list.RemoveRange(SlotCount, list.Count - SlotCount);
        while (list.Count < SlotCount)
            list.Add(filler);
    }

    // The bundle shares the save files' encoding: on when the phone handler switched its storage on.
    private static SaveStorage? EncodingStorage() =>
        MainManager.PlatformHandler is MobileHandler { Storage.UseEncoding: true } phone ? phone.Storage : null;
}
