using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The running game's play-time record ("PlayTimeData.save"): the phone handler adds each frame's time,
/// every run save writes it, the cloud merge replaces it. Time played after the last save is lost when
/// the game stops.
/// </summary>
public static partial class PlayTimeManager
{
    public const string FileName = "PlayTimeData.save";

    private static PlayTimeData _playTime
    {
        get => EngineState.Current.Get<PlayTimeHome>().record;
        set => EngineState.Current.Get<PlayTimeHome>().record = value;
    }

    public static double TotalPlayTime
    {
        get => _playTime.Total;
        set => _playTime.Total = value;
    }

    public static PlayTimeData PlayTime => _playTime;

    /// <summary>
    /// Reads the record and returns its total; a missing file gives zero time. A file that cannot be read
    /// is kept aside and counts as missing.
    /// </summary>
    public static double Load()
    {
        _playTime = PhoneRecordFile.Load(FileName, new PlayTimeData(), data => data.OnSlot ??= new double[6]);
        return _playTime.Total;
    }

    public static void Save() => MainManager.PlatformHandler?.Save(FileName, _playTime);

    public static TimeSpan AsTimeSpan() =>
        double.IsFinite(_playTime.Total) && _playTime.Total >= 0 && _playTime.Total < TimeSpan.MaxValue.TotalSeconds
            ? TimeSpan.FromSeconds(_playTime.Total)
            : TimeSpan.Zero;

    /// <summary>Adds time to banner slot 1 to 6; slot 0 (no banner) and slots the record has no entry for add nothing.</summary>
    public static void AddDeltaPlayTimeToSlot(int slot, float deltaTime)
    {
        int index = slot - 1;
        if (index < 0)
            return;
        var onSlot = _playTime.OnSlot;
        if (index < onSlot.Length)
            onSlot[index] += deltaTime;
    }

    private sealed class PlayTimeHome
    {
        public PlayTimeData record = new();
    }
}
