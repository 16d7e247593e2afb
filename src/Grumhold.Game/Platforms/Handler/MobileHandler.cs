using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The common base of the phone handlers. It keeps the save files through the encoded storage as the
/// desktop does, keeps the screen awake, counts play time every frame, registers finished runs, saves
/// the run when the app goes to the background on the event map, and offers the phone operations of
/// the cloud save, the sign-in and the leaderboards, which this base does not support.
/// </summary>
public abstract partial class MobileHandler : PlatformHandler
{
    private static Events Shared => EngineState.Current.Get<Events>();

    /// <summary>The cloud saved game changed: a download was merged into the local files.</summary>
    public static event Action? OnSaveGameChanged
    {
        add => Shared.saveGameChanged += value;
        remove => Shared.saveGameChanged -= value;
    }

    /// <summary>The player signed in to the game service.</summary>
    public static event Action? OnLoginSuccess
    {
        add => Shared.loginSuccess += value;
        remove => Shared.loginSuccess -= value;
    }

    public override ICompletedRuns CompletedRuns => CompletedRunsManager.RunsData;

    /// <summary>Encoded storage, the screen kept on, the phone's two records loaded, then ready.</summary>
    public override void Init()
    {
        // The engine's preference store is not used by this build at all, so only the encoding is switched.
        Storage.UseEncoding = true;
        PhoneServices.DisplaySleep.KeepAwake(true);
        PlayTimeManager.Load();
        CompletedRunsManager.Load();
        PhoneServices.ApplicationPaused -= OnApplicationPause;
        PhoneServices.ApplicationPaused += OnApplicationPause;
        base.Init();
    }

    public override void Release() => PhoneServices.ApplicationPaused -= OnApplicationPause;

    /// <summary>Counts the frame's real time as play time, away from the title screen; battle speed does not matter.</summary>
    public override void Update()
    {
        if (TitleScreenDetector.IsInTitleScreen)
            return;
        float dt = Time.UnscaledDeltaTime;
        PlayTimeManager.TotalPlayTime += dt;
        PlayTimeManager.AddDeltaPlayTimeToSlot(MainManager.Require().saveSlotID, dt);
    }

    public override void OnRunCompleted(Guid runId)
    {
        CompletedRunsManager.AddRun(runId);
        CompletedRunsManager.Save();
    }

    /// <summary>Written with every run save.</summary>
    public void SavePlayTime() => PlayTimeManager.Save();

    /// <summary>After every run save: the whole persistent state to the cloud, where the kind has one.</summary>
    public void PushCloudBundle()
    {
        // Building the bundle reads all six slots: not worth it where nothing would take it (no cloud,
        // or nobody signed in, whose uploads the service drops anyway).
        if (!SupportsCloudSave)
            NotSupportedHere(nameof(PushRemoteData));
        else if (IsAuthenticated())
            PushRemoteData(MobileSaveGame.CreateMobileSaveGame());
    }

    public virtual bool SupportsCloudSave => false;

    /// <summary>Downloads the cloud save, which then merges into the local files.</summary>
    public virtual void GetRemoteData() => NotSupportedHere(nameof(GetRemoteData));

    public virtual void PushRemoteData(MobileSaveGame saveGame) => NotSupportedHere(nameof(PushRemoteData));

    public virtual void DeleteRemoteData() => NotSupportedHere(nameof(DeleteRemoteData));

    /// <summary>The service's achievements screen when signed in, else a sign-in asked of the player.</summary>
    public virtual void SignInOrShowAchievements() => NotSupportedHere(nameof(SignInOrShowAchievements));

    public virtual void ShowLeaderboard() => Log.Info("Mobile Handler: Feature not yet implemented");

    public virtual bool IsAuthenticated() => false;

    public void InvokeSaveGameChange() => Shared.saveGameChanged?.Invoke();

    /// <summary>The statistics come back from the service first, so that the screens that listen see them.</summary>
    public void InvokeLoginSuccess()
    {
        AchievementHandler?.FetchPersistentStats();
        Shared.loginSuccess?.Invoke();
    }

    /// <summary>Going to the background on the event map saves the run; coming back does nothing.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        Log.Info("App moved to BACKGROUND");
        if (SceneControlManager.Instance is { } scenes && scenes.IsSceneLoaded("EventScene") && SaveDataManager.Instance is { } saves)
        {
            saves.SaveProgress(true);
            Log.Info("App moved to Background: Saved Progress");
        }
    }

    protected static void NotSupportedHere(string operation) => Log.Info("PlatformHandler build does not support: " + operation);

    private sealed class Events
    {
        public Action? saveGameChanged;
        public Action? loginSuccess;
    }
}
