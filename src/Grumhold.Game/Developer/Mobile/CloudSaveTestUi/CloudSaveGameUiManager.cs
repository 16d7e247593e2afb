using System.Security.Cryptography;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Developer.Mobile.CloudSaveTestUi;

/// <summary>
/// The cloud-save test panel of the phone build: it edits one banner slot's run, the play time and the
/// finished runs, and uploads, downloads and deletes the cloud saved game. A debugging screen; no scene
/// of the desktop build carries it. The slot setters do nothing until a slot is selected.
/// </summary>
public sealed class CloudSaveGameUiManager : Behaviour
{
    public GameObject? _ui;
    public int _activeSlot;

    protected override void Start() => _ui?.SetActive(false);

    public void ToggleUi()
    {
        _ui?.SetActive(!_ui.ActiveSelf);
        _activeSlot = 0;
    }

    public void SetSelectedSlot(int slot) => _activeSlot = slot;

    public static bool GetData(int slot, out SaveDataManager.GameData? gameData, out SaveDataManager.ChecksumData? checkSum)
    {
        if (slot is < 1 or > 6 || SaveDataManager.Instance is not { } save)
        {
            gameData = null;
            checkSum = null;
            return false;
        }
        gameData = save.GetGameData(slot, false);
        checkSum = save.GetChecksumData(slot, false);
        return true;
    }

    /// <summary>
    /// Writes an edited slot with one new pairing number in both records, so the clan screen still
    /// takes the pair as one save; without backup copies.
    /// </summary>
    public static void SaveData(int slot, SaveDataManager.GameData gameData, SaveDataManager.ChecksumData checkSum)
    {
        var save = SaveDataManager.Require();
        int checksum = RandomNumberGenerator.GetInt32(10_000_000);
        gameData.checksum = checksum;
        checkSum.checksum = checksum;
        gameData.version = SaveDataManager.versionString;
        checkSum.version = SaveDataManager.versionString;
        save.SaveChecksumData(slot, checkSum, false);
        save.SaveGameData(slot, gameData, false);
    }

    public void SetGoldOfSlot(int gold) => EditSlot(data => data.gold = gold);

    public void SetLevelOfSlot(int level) => EditSlot(data => data.level = level);

    public void SetRaidLevelOfSlot(int raidLevel) => EditSlot(data => data.raidLevel = raidLevel);

    public void SetPlaytimeOfSlot(int playTime)
    {
        var onSlot = PlayTimeManager.PlayTime.OnSlot;
        if (_activeSlot < 1 || _activeSlot > onSlot.Length)
            return;
        onSlot[_activeSlot - 1] = playTime;
        PlayTimeManager.Save();
    }

    public void SetTotalPlayTime(int playtime)
    {
        PlayTimeManager.TotalPlayTime = playtime;
        PlayTimeManager.Save();
    }

    public void CompleteSlot(int slot)
    {
        if (!GetData(slot, out var gameData, out _))
            return;
        CompletedRunsManager.AddRun(gameData!.runId);
        CompletedRunsManager.Save();
    }

    public void Upload()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.PushRemoteData(MobileSaveGame.CreateMobileSaveGame());
    }

    public void Download()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.GetRemoteData();
    }

    public void Delete()
    {
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.DeleteRemoteData();
    }

    private void EditSlot(Action<SaveDataManager.GameData> edit)
    {
        if (!GetData(_activeSlot, out var gameData, out var checkSum))
            return;
        edit(gameData!);
        SaveData(_activeSlot, gameData!, checkSum!);
    }
}
