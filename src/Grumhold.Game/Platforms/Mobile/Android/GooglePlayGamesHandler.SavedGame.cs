/*
 * Reads, writes and deletes the cloud copy of the progress through a queue that lets one request
 * at a time reach the service. A request is queued, opened by OpenNext, and handed by
 * OpenSaveCallback to the step its intention asks for. Each path that ends a request must call
 * Finished, which frees the place and opens the next; a path that left it out would hold up the
 * whole queue. The callbacks carry their own request, so they do not depend on the shared
 * intention and bundle fields, which later calls overwrite.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile.Android;

public sealed partial class GooglePlayGamesHandler
{
    /// <summary>Downloads the saved game, then merges it into the local files.</summary>
    public void ReadSavedGame()
    {
        // One merge at a time: another sign-in while the player answers a prompt starts none.
        if (MobileSaveGame.IsApplying)
        {
            Log.Info("A cloud merge is still running: no new download is started.");
            return;
        }
        OpenFileHandler(OpenIntention.Read, null);
    }

    public void DownloadSave() => ReadSavedGame();

    /// <summary>Uploads the bundle: the saved game is opened and the bundle committed to it.</summary>
    public void WriteSaveGame(MobileSaveGame saveData)
    {
        _tmpSaveData = saveData;
        OpenFileHandler(OpenIntention.Write, saveData);
    }

    public void DeleteGameData() => OpenFileHandler(OpenIntention.Delete, null);

    /// <summary>Not signed in: nothing happens and nothing is logged. Otherwise the request waits its turn.</summary>
    private void OpenFileHandler(OpenIntention intention, MobileSaveGame? bundle)
    {
        if (!Service.IsSignedIn)
            return;
        _openIntention = intention;
        queuedRequests.Enqueue(new SavedGameRequest(intention, bundle));
        // With a request already open, the new one only waits; Finished starts it later.
        if (openRequest is null)
            OpenNext();
    }

    private void OpenNext()
    {
        if (!queuedRequests.TryDequeue(out var request))
            return;
        // Set before the service is called: if the answer came at once, Finished would have to
        // find this request here to release it.
        openRequest = request;
        _openIntention = request.Intention;
        // A read or delete brings no bundle and leaves the last one in place.
        _tmpSaveData = request.Bundle ?? _tmpSaveData;
        // Between conflicting versions the one with the longest play time wins, which is why
        // CreateSaveGameMetaData sends the play time with each write.
        Service.OpenSavedGame(PROGRESS_FILENAME, SavedGameDataSource.ReadCacheOrNetwork, SavedGameConflictStrategy.UseLongestPlaytime,
            (status, game) => OpenSaveCallback(status, game, request));
    }

    private void OpenSaveCallback(SavedGameStatus status, SavedGameMetadata? game, SavedGameRequest request)
    {
        // A failed open drops the request without a retry, and the next one in the queue gets its
        // turn.
        if (status != SavedGameStatus.Success || game is null)
        {
            Log.Warning($"Trying to open save failed with {status}");
            Finished(request);
            return;
        }
        switch (request.Intention)
        {
            case OpenIntention.Read:
                Service.ReadSavedGame(game, (readStatus, data) => LoadGameDataCallback(readStatus, data, request));
                break;
            case OpenIntention.Write:
                // The bundle is expected to be there because WriteSaveGame is what queues a write,
                // and it passes one along.
                SaveGame(game, request.Bundle!, request);
                break;
            default:
                DeleteGameDataCallback(game);
                Finished(request);
                break;
        }
    }

    private void LoadGameDataCallback(SavedGameStatus status, byte[]? data, SavedGameRequest request)
    {
        // Released before the data is looked at: the bytes are already here, so the next request
        // need not wait for the parsing or the merge.
        Finished(request);
        if (status != SavedGameStatus.Success)
        {
            Log.Info($"Loading Failed with status {status}");
            return;
        }
        // Missing data is parsed as an empty array. A null bundle and an InvalidDataException both
        // end at the warning below, with the local files untouched.
        data ??= [];
        Log.Info($"Successfully loaded Data: trying to deserialize byte array with length {data.Length}");
        MobileSaveGame? bundle;
        try
        {
            bundle = MobileSaveGame.FromByteArray(data);
        }
        catch (InvalidDataException e)
        {
            Log.Info("The remote data is not a bundle of this game: " + e.Message);
            bundle = null;
        }
        if (bundle is null)
        {
            Log.Warning("couldn't deserialize remote loaded data.");
            return;
        }
        _ = ApplySaveGameToLocalStorage(bundle, false);
    }

    /// <summary>Merges a bundle into the local files over the frames it takes, then announces the change; a failed merge announces none.</summary>
    public Task<bool> ApplySaveGameToLocalStorage(MobileSaveGame? saveGame, bool overwriteWithRemote)
    {
        if (saveGame is null)
            return Task.FromResult(false);
        return MainThreadTasks.Run("The cloud merge", async () =>
        {
            // Listeners are told only after the merge has reported success, so they do not react
            // to half-merged files.
            bool applied = await MobileSaveGame.ApplyToLocalStorage(saveGame);
            if (applied)
                OnSaveGameChanged?.Invoke();
            return applied;
        });
    }

    private void SaveGame(SavedGameMetadata game, MobileSaveGame savedData, SavedGameRequest request)
    {
        SavedGameUpdate update;
        byte[] bytes;
        // Description and bytes are both made before the commit, so a bundle that cannot be
        // serialised sends nothing and the saved game keeps its content.
        try
        {
            update = CreateSaveGameMetaData(savedData);
            bytes = savedData.ToByteArray();
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or System.Text.Json.JsonException)
        {
            Log.Error("The cloud bundle could not be written: " + e.Message);
            Finished(request);
            return;
        }
        // The request ends whatever the status; a failed commit is logged and not repeated.
        Service.CommitSavedGame(game, update, bytes, (status, _) =>
        {
            Log.Info($"Save Game to remote storage completed with: {status}");
            Finished(request);
        });
    }

    /// <summary>The total play time and a description of when the bundle was saved and each saved slot's level.</summary>
    public SavedGameUpdate CreateSaveGameMetaData(MobileSaveGame savedData)
    {
        // Fixes the form of date and numbers whatever the device's language; only the three labels
        // are localized.
        var culture = CultureInfo.InvariantCulture;
        string savedAt = MobileTexts.MobileCloudSaveDescriptionSavedat.Localized();
        string slotLabel = MobileTexts.MobileCloudSaveDescriptionSlot.Localized();
        string levelLabel = MobileTexts.MobileCloudSaveDescriptionLevel.Localized();
        var description = new System.Text.StringBuilder();
        description.Append(savedAt).Append("<br>").Append(LocalClock.Now.ToString("G", culture)).Append("<br>");
        var groups = savedData.GameDataGroup ?? [];
        // Counts from 1 because n is printed as the slot number. Slots without data or never saved
        // are skipped but keep their number: with slot 1 unsaved and slot 2 at level 7, the only
        // slot entry shows 2 and 7.
        for (int n = 1; n <= groups.Count; n++)
        {
            if (groups[n - 1]?.GameData is { } data && data.checksum != MobileSaveGame.NeverSavedChecksum)
                description.Append(string.Format(culture, "{0} {1}: {2} {3} <br>", slotLabel, n, levelLabel, data.level));
        }
        return new SavedGameUpdate(description.ToString(), PlayTimeManager.AsTimeSpan());
    }

    /// <summary>Clearing the local progress after a cloud delete is not provided: nothing changes.</summary>
    public bool ClearProgressData()
    {
        Log.Warning("Clearing the local progress after a cloud delete is not provided; the local files stay.");
        return false;
    }

    private void DeleteGameDataCallback(SavedGameMetadata game)
    {
        // No callback is passed, so the caller finishes the request right after this returns,
        // without learning the outcome.
        Service.DeleteSavedGame(game);
        ClearProgressData();
    }

    private void Finished(SavedGameRequest request)
    {
        // Compared by reference because records compare by value: two queued reads would count as
        // equal. A repeated answer for a finished request therefore cannot release the one now
        // open.
        if (!ReferenceEquals(openRequest, request))
            return;
        // Cleared before OpenNext, so that with an empty queue it stays null and the next call to
        // OpenFileHandler starts at once.
        openRequest = null;
        OpenNext();
    }
}
