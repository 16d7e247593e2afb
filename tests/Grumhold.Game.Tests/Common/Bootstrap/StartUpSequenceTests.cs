/*
 * Runs the game's start-up in a headless engine, frame by frame, and checks the order in which
 * splash, title scene, sounds and loading flag change. Tests that hold the title back build a
 * small bootstrap scene with StartWithSlowTitle, which keeps the title's load operation in
 * heldTitle. They then advance with this class's Step, which counts heldFrames down and finally
 * lets the title activate; run.Step alone would leave it held. The splash tests build their own
 * cards with Splash and step by fixed time spans, so that alphas can be worked out by hand. One
 * test goes through GameStartup with nothing held.
 */
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Bootstrap;

public sealed class StartUpSequenceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// every case starts on its own engine.
    /// </summary>
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());
    private AsyncOperation? heldTitle;
    private int heldFrames;

    public void Dispose() => run.Dispose();

    /// <summary>The bootstrap scene as the game builds it, with the title's load held back <paramref name="frames"/> frames.</summary>
    private void StartWithSlowTitle(int frames, SplashScreen? splash) => StartWithSlowTitle(frames, () => splash);

    /// <summary>
    /// The splash comes from a callback because its game objects have to be made after
    /// SlowBootstrap is loaded; a splash built by the caller beforehand would not belong to that
    /// scene. The callback may return null for a start-up without a splash.
    /// </summary>
    private void StartWithSlowTitle(int frames, Func<SplashScreen?> splashInBootstrap)
    {
        heldFrames = frames;
        SceneBuildList.Register(run.Core.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        // An empty scene takes the place of the registered bootstrap scene, so that the lines
        // below decide which managers, splash and loader the bootstrapper gets.
        run.Core.Scenes.Register("SlowBootstrap", 90, _ => { });
        run.Load("SlowBootstrap");
        BootstrapSceneBuilder.CreatePersistentManagers();
        var bootstrapper = new GameObject("Bootstrapper").AddComponent<Bootstrapper>();
        bootstrapper._splashScreen = splashInBootstrap();
        bootstrapper._soundManager = SoundManager.Instance;
        // The bootstrapper starts its title load through this delegate. The load begins as usual
        // but may not activate, and the operation is kept so that Step can release it later.
        bootstrapper.loadSceneAsync = index =>
        {
            heldTitle = SceneManager.LoadSceneAsync(index, LoadSceneMode.Additive);
            heldTitle.AllowSceneActivation = false;
            return heldTitle;
        };
    }

    private void Step()
    {
        // The countdown starts only once the bootstrapper has asked for the title, so earlier
        // frames do not count. With heldFrames at 6, the sixth step after that request brings it
        // to 0 and releases the title before the engine runs that frame. Further steps go below 0
        // and merely set the flag again.
        if (heldTitle is not null && --heldFrames <= 0)
            heldTitle.AllowSceneActivation = true;
        run.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(40)]
    public void Start_up_is_loading_until_it_finishes_and_never_again(int frames)
    {
        int finished = 0;
        Bootstrapper.OnFinished += () => finished++;
        StartWithSlowTitle(frames, splash: null);

        int frame = 0;
        // Loading is checked before each step, so it must hold in every frame up to the one that
        // raises OnFinished. The limit of 400 keeps a start-up that hangs from looping forever.
        for (; frame < 400 && finished == 0; frame++)
        {
            Assert.True(Bootstrapper.Loading);
            Step();
        }
        // Fewer steps than the held frames would mean that start-up did not wait for the title;
        // 400 would mean that the loop ran out.
        Assert.InRange(frame, frames, 399);
        Assert.Equal(SceneBuildList.TitleScene, run.Scenes.ActiveScene?.Name);
        Assert.Null(run.Scenes.GetSceneByName("SlowBootstrap"));

        for (int more = 0; more < 20; more++)
        {
            Step();
            Assert.False(Bootstrapper.Loading);
        }
        // Read after twenty further frames, so a second OnFinished raised late is caught as well.
        Assert.Equal(1, finished);
        Assert.Null(GameObject.Find("Bootstrapper"));
    }

    /// <summary>The frame in which start-up finished with the title held back <paramref name="frames"/> frames.</summary>
    private int FramesToFinish(int frames, Func<SplashScreen?> splash)
    {
        StartWithSlowTitle(frames, splash);
        int frame = 0;
        // Gives 400 when start-up never ends, which lies outside the range the caller accepts.
        for (; frame < 400 && Bootstrapper.Loading; frame++)
            Step();
        return frame;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void The_splash_never_holds_a_title_that_is_ready(int frames)
    {
        // Three cards of 2 s: 120 frames of a twentieth of a second, far beyond the title's load.
        SplashScreen? splash = null;
        int withCards = FramesToFinish(frames, () => splash = Splash(3, 2f, 0.5f));
        Assert.True(splash!.IsFinished);
        // The title's load and the sounds' take a few frames after it is let go; the cards would take 120.
        Assert.InRange(withCards, frames, frames + 10);
    }

    [Fact]
    public void The_bootstraps_sound_manager_leaves_its_load_to_start_up_which_loads_it_beside_the_title()
    {
        // Holding the title for 30 frames leaves room for the loop of at most 20 steps below: the
        // sounds must begin loading while the title still cannot activate, which shows that the
        // two loads overlap.
        StartWithSlowTitle(30, splash: null);
        var sound = SoundManager.Require();
        Assert.False(sound.IsLoading || sound.Ready);

        for (int frame = 0; frame < 20 && !sound.IsLoading && !sound.Ready; frame++)
            Step();
        Assert.True(sound.IsLoading || sound.Ready);
        Assert.NotEqual(SceneBuildList.TitleScene, run.Scenes.ActiveScene?.Name);

        for (int frame = 0; frame < 400 && Bootstrapper.Loading; frame++)
            Step();
        Assert.True(sound.Ready);
    }

    [Fact]
    public void The_title_takes_input_before_the_sounds_are_in_and_its_theme_starts_when_they_are()
    {
        // Every sound as a file, decoded only once the gate opens: the sounds stay out as long as the test likes.
        string folder = Directory.CreateTempSubdirectory("grumhold-start-sounds-").FullName;
        var previous = AudioSystem.Default;
        try
        {
            // Effects and music may share a path, hence Distinct. Paths can contain folders, such
            // as "Music/", so each file's directory is created first.
            foreach (string path in SoundManager.EffectClips.Select(e => e.Path).Concat(SoundManager.AllMusicPaths).Distinct())
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
                WavWriter.Write(Path.Combine(folder, path + ".wav"), PlaceholderSounds.Create("drum"));
            }
            // Decoded on the thread that opens the gate (or at once, once it is open): nothing waits for a busy pool.
            var gate = new TaskCompletionSource();
            // Has to be set before StartWithSlowTitle creates the sound manager, so that its clips
            // go through the gated loader.
            AudioSystem.Default = new AudioSystem(new NullAudioBackend(), new AudioClipLoader(folder,
                decode => gate.Task.ContinueWith(_ => decode(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default)));
            StartWithSlowTitle(3, splash: null);
            var sound = SoundManager.Require();
            for (int frame = 0; frame < 400 && Bootstrapper.Loading; frame++)
                Step();

            Assert.False(Bootstrapper.Loading);
            Assert.Equal(SceneBuildList.TitleScene, run.Scenes.ActiveScene?.Name);
            Assert.False(sound.Ready);
            // A click's sound before the sounds are in is not heard, and nothing fails.
            sound.PlaySound("buy", false, 1f, 1f);
            Assert.False(sound.soundAudio!.IsPlaying);
            Assert.False(sound.musicAudio!.IsPlaying);

            gate.SetResult();
            Assert.True(run.StepUntil(() => sound.musicAudio.IsPlaying, 20));
            Assert.True(sound.Ready);
            // The clip's name lacks the folder, while the listed music paths include it.
            Assert.Contains("Music/" + sound.musicAudio.Clip!.Name, SoundManager.AllMusicPaths);
        }
        finally
        {
            // The default audio system is static and outlives this test, so it is put back even
            // when an assertion fails.
            AudioSystem.Default = previous;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// No bootstrapper exists here to start the load, so the manager has to begin by itself within
    /// one frame, unlike the one made during start-up.
    /// </summary>
    [Fact]
    public void A_sound_manager_made_after_start_up_starts_its_own_load()
    {
        Assert.False(Bootstrapper.Loading);
        var sound = new GameObject(nameof(SoundManager)).AddComponent<SoundManager>();
        run.Step();
        Assert.True(sound.IsLoading || sound.Ready);
    }

    private static SplashScreen Splash(int images, float duration, float fade)
    {
        var splash = new GameObject("Splash").AddComponent<SplashScreen>();
        for (int i = 0; i < images; i++)
            splash.SplashImages.Add(new GameObject("Card" + i).AddComponent<Image>());
        splash.SplashImageDuration = duration;
        splash.FadeDuration = fade;
        splash.LoadingGroup = new GameObject("Loading").AddComponent<CanvasGroup>();
        // Starts hidden, so that a test finding it active knows the splash itself switched it on.
        splash.LoadingGroup.GameObject.SetActive(false);
        splash.LoadingDots.Add(new GameObject("Dot").AddComponent<RectTransform>());
        (splash.DotSpeed, splash.DotDuration) = (1f, 0.3f);
        return splash;
    }

    /// <summary>Three cards of 2 s with fades of 0.5 s, stepped in twentieths of a second.</summary>
    [Theory]
    [InlineData(0.25, 0, 0.5)]
    [InlineData(1.0, 0, 1.0)]
    [InlineData(1.75, 0, 0.5)]
    [InlineData(2.25, 1, 0.5)]
    [InlineData(5.0, 2, 1.0)]
    public void Each_card_shows_in_its_turn_fading_in_and_out(double seconds, int card, float alpha)
    {
        // Each card owns 2 s, with fades of 0.5 s at both ends. At 1.75 s card 0 has 0.25 s left,
        // so alpha is 0.25 / 0.5 = 0.5. At 2.25 s card 1 is 0.25 s in, again 0.5. At 5.0 s card 2
        // is 1 s in and fully shown.
        var splash = Splash(3, 2f, 0.5f);
        // The first frame sets startTime, from which the cards are timed; reading it earlier would
        // give a wrong base.
        run.Step(1, 0.05);
        float start = splash.startTime;
        run.StepSeconds(seconds, 0.05);
        Assert.Equal(seconds, Time.GameTime - start, 3);

        // Compares all three flags in order, so exactly the expected card may be enabled; for card
        // 1 that is false, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == card), splash.SplashImages.Select(image => image.Enabled));
        Assert.Equal(alpha, splash.SplashImages[card].Color.A, 2);
        Assert.False(splash.IsFinished);
    }

    [Fact]
    public void The_sequence_ends_after_the_last_card_and_the_loading_row_fades_in()
    {
        int finished = 0;
        SplashScreen.OnFinished += () => finished++;
        var splash = Splash(3, 2f, 0.5f);
        run.Step(1, 0.05);
        // Three cards of 2 s end at exactly 6 s.
        run.StepSeconds(6, 0.05);
        Assert.True(splash.IsFinished);
        Assert.Equal(1, finished);
        Assert.All(splash.SplashImages, image => Assert.False(image.Enabled));
        Assert.True(splash.LoadingGroup!.GameObject.ActiveSelf);

        // The loading row uses the same fade of 0.5 s: 0.25 s gives 0.5, and after 1.25 s the
        // alpha stays capped at 1.
        run.StepSeconds(0.25, 0.05);
        Assert.Equal(0.5f, splash.LoadingGroup.Alpha, 2);
        run.StepSeconds(1, 0.05);
        Assert.Equal(1f, splash.LoadingGroup.Alpha, 2);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Without_cards_the_splash_finishes_in_its_first_frame_and_a_fade_of_0_gives_0()
    {
        var empty = Splash(0, 2f, 0f);
        run.Step();
        Assert.True(empty.IsFinished);
        Assert.Equal(0f, empty.LoadingGroup!.Alpha);

        // A fade of 0 must not divide by zero: the image alpha is 0 at every moment, both ends
        // included, and a dot with duration 0 keeps its scale of 1.
        Assert.All([0f, 0.5f, 1f, 1.99f, 2f], t => Assert.Equal(0f, SplashScreen.ImageAlpha(t, 2f, 0f)));
        Assert.All([0f, 0.1f, 0.5f], t => Assert.Equal(1f, SplashScreen.DotScale(t, 0, 3, 1f, 0f)));
        // Each dot swells to 1.5 half way through its cycle, each a third of a cycle after the one before.
        Assert.Equal(1f, SplashScreen.DotScale(0f, 0, 3, 1f, 0.3f));
        Assert.Equal(1.5f, SplashScreen.DotScale(0.5f, 0, 3, 1f, 0.3f));
        Assert.Equal(1.5f, SplashScreen.DotScale(0.5f + 1f / 3f, 1, 3, 1f, 0.3f), 3);
        // Dot 1 runs a third of a cycle late, so at 0.5 it is only at about 0.17 of its own cycle
        // and has not begun to swell.
        Assert.Equal(1f, SplashScreen.DotScale(0.5f, 1, 3, 1f, 0.3f));
    }

    [Fact]
    public void The_game_starts_through_the_splash_to_the_title()
    {
        GameStartup.Start(run.Core);
        var splash = Assert.Single(GameObject.FindObjectsOfType<SplashScreen>());
        Assert.True(Bootstrapper.Loading);
        // The splash's first frame comes before the catalogues, the save load and the managers, which then hear it is showing.
        run.Step();
        Assert.Null(SaveDataManager.Instance);
        // The handler is null until the managers exist; the pattern then yields false and stepping
        // goes on.
        Assert.True(run.StepUntil(() => MainManager.PlatformHandler is { InSplashscreen: true }, 5));

        Assert.True(run.StepUntil(() => !Bootstrapper.Loading, 600));
        Assert.False(MainManager.PlatformHandler!.InSplashscreen);
        Assert.Equal(SceneBuildList.TitleScene, run.Scenes.ActiveScene?.Name);
        Assert.True(splash.IsDestroyed);
        Assert.Null(run.Scenes.GetSceneByName(SceneBuildList.Bootstrap));
        Assert.NotNull(GameObject.Find("Title"));
    }
}
