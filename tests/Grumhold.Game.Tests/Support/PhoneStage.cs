using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.Common.Save;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The game's persistent managers posing as a phone (Android unless told), over a save root of the
/// test's own, with a scripted game service (signed out unless told, and refusing the silent sign-in) and media store and a fixed wall clock. The phone's own
/// objects (the conflict prompt, the cloud sync) come from the bootstrap as on a phone.
/// </summary>
internal sealed class PhoneStage : IDisposable
{
    public static readonly DateTime Now = new(2024, 3, 10, 12, 0, 0);

    public PhoneStage(EPlatform platform = EPlatform.Android, bool signedIn = false, IReviewService? review = null)
    {
        Run = new HeadlessRunner(GameProjectSettings.Create(), 7);
        RuntimePlatform.Use(platform);
        LocalClock.Use(Clock);
        // Signed out stays signed out at the start: the silent sign-in is refused.
        Service = new ScriptedGameService { SignedIn = signedIn, SignInAnswer = signedIn ? SignInStatus.Success : SignInStatus.Canceled };
        PhoneServices.GameService = Service;
        if (review is not null)
            PhoneServices.Review = review;
        PhoneServices.MediaStore = Media;
        Saves = TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
    }

    public HeadlessRunner Run { get; }

    public FixedClock Clock { get; } = new(Now);

    public ScriptedGameService Service { get; }

    public FakeMediaStore Media { get; } = new();

    public TemporarySaves Saves { get; }

    public MobileHandler Phone => (MobileHandler)MainManager.PlatformHandler!;

    public MainManager Main => MainManager.Require();

    public SaveDataManager Save => SaveDataManager.Require();

    /// <summary>Runs frames until the text tables are ready, so that texts read as the player sees them.</summary>
    public void WaitForTexts() => Assert.True(Run.StepUntil(LocalizationManager.Require().IsInitialized, maxFrames: 60));

    public bool FileExists(string identifier) => File.Exists(Saves.PathOf(identifier));

    public T Read<T>(string identifier, T fallback) => Saves.Storage.Load(identifier, fallback);

    public void Dispose() => Run.Dispose();
}
