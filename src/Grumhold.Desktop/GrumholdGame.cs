using System.Runtime.InteropServices;
using Grumhold.Desktop.Platform;
using Grumhold.Desktop.Rendering;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Developer.Samples;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop;

/// <summary>
/// The window: runs one engine frame per update and draws the loaded scenes into a render target,
/// which is then shown scaled to the window (and saved as the screenshot when asked).
/// </summary>
internal sealed class GrumholdGame : Microsoft.Xna.Framework.Game
{
    private static readonly Microsoft.Xna.Framework.Color Background = new(18, 20, 28);
    // SIGUSR1 and SIGUSR2: Linux and the BSDs number them apart; the raw number is what the registration takes.
    private static readonly PosixSignal UserSignal1 = (PosixSignal)(OperatingSystem.IsLinux() ? 10 : 30);
    private static readonly PosixSignal UserSignal2 = (PosixSignal)(OperatingSystem.IsLinux() ? 12 : 31);

    private static readonly int DefaultFrameRate = new Game.Common.SaveDataManager.PlayerSettings().fps;

    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private EngineCore? core;
    private SpriteBatch? batch;
    private WorldRenderer? world;
    private UiDrawing? ui;
    private RenderTarget2D? frame;
    private MonoGameInputReader? input;
    private readonly MonoGameVibration vibration = new();
    private readonly FrameCapture captures = new();
    // Picture files decode on the thread pool; the textures are made from them on this thread.
    private readonly PictureDecodes decodes = new();
    private int targetWidth;
    private int targetHeight;
    private int framesRun;
    private bool scriptedExit;
    private bool closeAsked;
    private DevBattleDirector? devBattle;
    private IReadOnlyList<string>? continuedRun;
    private bool continuing;
    private readonly PosixSignalRegistration terminate;
    private volatile bool terminateAsked;
    private readonly PosixSignalRegistration? dumpSignal;
    private volatile bool dumpAsked;
    private readonly PosixSignalRegistration? shotSignal;
    private volatile bool shotAsked;
    private InputScript? followedScript;
    private readonly DrawCensus? census;
    private readonly System.Diagnostics.Stopwatch measured = new();
    // The process's processor time (every thread, the software renderer's too) when the measured frames began.
    private TimeSpan processorAtWarmUp;
    private int framesMeasured;
    private readonly System.Diagnostics.Stopwatch presenting = new();
    // Under --uncapped, where a measured frame's time goes: the engine's frame, the world, the canvases, the rest (showing it).
    private readonly double[] phaseSeconds = new double[4];
    private long drawCalls;
    private int framesPresented;
    // Only the game's own start (no developer screen) has a splash and a title to report.
    private StartupFrames? startupFrames;

    public GrumholdGame(HostOptions options)
    {
        this.options = options;
        Grumhold.Game.Common.MainManager.IS_PLAYTEST = options.Playtest;
        // The session ending (or a test closing the game) sends the termination signal: nobody is left to
        // answer the quit popup, so the run is saved as the popup's confirm saves it and the game closes.
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            terminateAsked = true;
        });
        // A driver that follows the game (a window test playing it through) asks for the run dump with
        // SIGUSR1 and for a picture of the frame with SIGUSR2, and reads them while the game goes on.
        if (options.DumpRunPath is not null && !OperatingSystem.IsWindows())
            dumpSignal = PosixSignalRegistration.Create(UserSignal1, context =>
            {
                context.Cancel = true;
                dumpAsked = true;
            });
        if (options.ScreenshotPath is not null && !OperatingSystem.IsWindows())
            shotSignal = PosixSignalRegistration.Create(UserSignal2, context =>
            {
                context.Cancel = true;
                shotAsked = true;
            });
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
        };
        census = options.Uncapped ? new DrawCensus() : null;
        targetWidth = options.Width;
        targetHeight = options.Height;
        // Capped from the first frame at the settings' default rate: the settings' own cap and vertical
        // sync replace it once they are read, and screens that read no settings keep it. A run of a set
        // number of frames (a test) steps freely until then, so that it stops at exactly that frame.
        IsFixedTimeStep = !options.Uncapped && options.Frames is null;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / DefaultFrameRate);
        IsMouseVisible = true;
        Window.Title = "Grumhold";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => OnResize();
    }

    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        StartupTrace.Mark("host: window and device up");
        batch = new SpriteBatch(GraphicsDevice);
        world = new WorldRenderer(GraphicsDevice, AssetLocator.Root, AssetLocator.PathOf(HostFonts.Regular), decodes);
        input = new MonoGameInputReader(Window, () => IsActive);
        StartupTrace.Mark("host: renderer and input");

        Func<Engine.Input.InputFrame> readInput = input.Read;
        if (options.InputScriptPath is { } scriptPath)
        {
            if (LoadScript(scriptPath) is not { } script)
                return;
            // The script's close stands for the window's close button: the quit goes through the game's confirmation.
            followedScript = script.Follows ? script : null;
            readInput = () =>
            {
                Engine.Input.InputFrame next;
                try
                {
                    next = script.Next();
                }
                catch (Exception e) when (e is FormatException or IOException)
                {
                    // A driver's line the script cannot read ends the run as a wrong script file does.
                    Log.Error($"Could not read the input script {scriptPath}: {e.Message}");
                    ExitCode = 2;
                    scriptedExit = true;
                    Exit();
                    return new Engine.Input.InputFrame();
                }
                closeAsked |= next.CloseRequested;
                // Relative to the folder the host was started in, as --screenshot is.
                if (script.Shot is { } shot)
                    captures.Capture(shot);
                return next;
            };
        }

        core = new EngineCore(GameProjectSettings.Create());
        StartupTrace.Mark("host: engine core");
        // The host's services belong to the engine they serve: put in once it exists.
        // Sound files decode on the thread pool: no frame, the title's first ones least of all, waits for one.
        AudioSystem.Default = new AudioSystem(MonoGameAudioBackend.CreateSafe(), new AudioClipLoader(AssetLocator.Root, static decode => Task.Run(decode)));
        PlatformServices.Clipboard = new SdlClipboard();
        PlatformServices.Links = new DesktopLinkOpener();
        PlatformServices.Display = new MonoGameDisplay(this, graphics, options.Uncapped);
        PlatformServices.Screenshots = captures;
        Engine.Input.Input.Current.Vibration = vibration;
        // Added up front so that no system joins the engine in the middle of a frame. A script stands in
        // for every device, frame by frame.
        core.AddSystem(new FrameServices(readInput));
        PhysicsWorld.For(core);
        PresentationSystem.For(core).Sprites.AssetRoot = AssetLocator.Root;
        ui = new UiDrawing(this, GraphicsDevice, UiSystem.Install(core), decodes);
        world.Census = census;
        ui.Census = census;
        StartupTrace.Mark("host: engine systems");
        if (options.Battle is { } battle)
        {
            devBattle = DevBattle.Start(core, battle);
        }
        else if (options.Screen is { } screen)
        {
            if (!DevScreens.IsKnown(screen))
            {
                Log.Error($"Unknown screen '{screen}'; screens: {string.Join(", ", DevScreens.Names)}.");
                ExitCode = 2;
                Exit();
            }
            else if (!DevScreens.TryOpen(core, screen, new DevScreenStart(options.Seed, options.ContinueSlot, options.TutorialStep)))
            {
                // Refused with its reason logged (a slot with no run): nothing to show, nobody to ask.
                ExitCode = 1;
                scriptedExit = true;
                Exit();
            }
        }
        else if (options.ContinueSlot is int slot)
        {
            continuing = true;
            continuedRun = DevRun.Continue(core, slot);
        }
        else if (options.Scene is null)
        {
            if (options.Seed is int seed)
                GameRandom.InitState(seed);
            GameStartup.Start(core);
            startupFrames = new StartupFrames();
        }
        else if (!EngineShowcase.TryStart(core, options.Scene))
        {
            Log.Error($"Unknown scene '{options.Scene}'; engine scenes: {EngineShowcase.SceneName}.");
            ExitCode = 2;
            Exit();
        }
    }

    protected override void Update(GameTime gameTime)
    {
        if (core is null)
            return;
        // Test runs step exact sixtieths so their frames are the same on every machine.
        double delta = options.Frames is null ? gameTime.ElapsedGameTime.TotalSeconds : 1.0 / 60.0;
        if (terminateAsked)
        {
            SceneControlManager.Instance?.SaveRunBeforeQuit();
            scriptedExit = true;
            Exit();
            return;
        }
        // MonoGame runs one update before its loop draws anything: the splash of the game's first frame is
        // drawn before the second frame makes the catalogues and the managers. The loading frames after it
        // run on the fixed step, which runs those that fall behind back to back before it draws again: a
        // frame drawn after each (tried) showed the splash's fade but brought the title later.
        if (startupFrames is not null && framesRun == 1 && framesPresented == 0)
        {
            base.Update(gameTime);
            return;
        }
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        if (framesRun < 40)
            StartupTrace.Mark($"host: frame {framesRun} begins");
        core.Frame(delta * options.Speed);
        // While the splash covers start-up, the title's pictures decode on workers as soon as its scene is built.
        if (startupFrames is not null && Grumhold.Game.Common.Bootstrap.Bootstrapper.Loading)
            ui?.AskAhead();
        Phase(0, started);
        if (dumpAsked && options.DumpRunPath is { } askedDump)
        {
            dumpAsked = false;
            RunDump.Write(core, askedDump);
        }
        if (shotAsked && options.ScreenshotPath is { } askedShot)
        {
            shotAsked = false;
            captures.Capture(askedShot);
        }
        vibration.Tick();
        framesRun++;
        if (continuing && (continuedRun is null || TextsReady()))
        {
            // The run was restored before the first frame; once the cards' texts have loaded, its summary
            // and its nine cards are the output.
            ExitCode = BattleReportOutput.PrintRun(continuedRun is null ? null : [.. continuedRun, .. DevRun.CardLines()]);
            continuing = false;
            scriptedExit = true;
            Exit();
            return;
        }
        if (devBattle?.Report is { } report)
        {
            // The developer battle is over: its outcome is the program's output, and no one is asked to confirm.
            ExitCode = BattleReportOutput.Print(report);
            devBattle = null;
            if (options.Results)
            {
                // The player reads the results and leaves them as in the game; the window stays open.
                base.Update(gameTime);
                return;
            }
            scriptedExit = true;
            Exit();
            return;
        }
        if (Engine.Platform.Application.QuitRequested || closeAsked)
        {
            closeAsked = false;
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (core is null || batch is null)
            return;
        EnsureTarget();
        GraphicsDevice.SetRenderTarget(frame);
        GraphicsDevice.Clear(WorldRenderer.Background(core) is { } sky ? WorldRenderer.ToXna(sky) : Background);
        core.GetSystem<PresentationSystem>()?.SetScreenSize(targetWidth, targetHeight);
        census?.BeginFrame();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        world?.Draw(batch, core, targetWidth, targetHeight);
        started = Phase(1, started);
        if (framesPresented < 6)
            StartupTrace.Mark("host: world drawn");
        ui?.DrawCanvases(targetWidth, targetHeight);
        ui?.DrawCursor(batch, targetWidth, targetHeight);
        started = Phase(2, started);
        if (framesPresented < 6)
            StartupTrace.Mark("host: canvases drawn");
        census?.Glyphs(GraphicsDevice.Metrics.SpriteCount);
        if (census is not null && framesRun > WarmUpFrames)
            drawCalls += GraphicsDevice.Metrics.DrawCount;
        MeasureFrame();
        GraphicsDevice.SetRenderTarget(null);
        // Screenshots asked for while the frame ran (a script's line, the developer's key) show it as drawn.
        // One that cannot be written is logged and the game goes on: only the --screenshot option's
        // picture is the run's result.
        captures.Flush(path => SaveScreenshot(path, failsTheRun: false));

        // No clear first: the frame is drawn opaque over the whole window.
        var bounds = GraphicsDevice.Viewport.Bounds;
        // At the window's own size every pixel's centre falls on a texel's: the nearest texel is what the
        // filter gives, and the software renderer copies the frame instead of filtering a screenful.
        var shown = frame!.Width == bounds.Width && frame.Height == bounds.Height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, shown);
        batch.Draw(frame, bounds, Microsoft.Xna.Framework.Color.White);
        batch.End();
        base.Draw(gameTime);
        decodes.EndFrame();
        Phase(3, started);
        if (framesPresented++ == 0)
            presenting.Start();

        if (options.Frames is int frames && framesRun >= frames)
        {
            scriptedExit = true;
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesPresented <= 6)
            StartupTrace.Mark($"host: frame {framesPresented} presented, after {framesRun} engine frames");
        startupFrames?.Presented();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The game may keep the window open to ask the player first; a scripted run ends regardless.
        if (core is not null && !scriptedExit && !Engine.Platform.Application.ConfirmQuit())
        {
            args.Cancel = true;
            return;
        }
        // A frame count that ran out before the texts loaded still gets the continued run's summary.
        if (continuing)
        {
            ExitCode = BattleReportOutput.PrintRun(continuedRun is null ? null : [.. continuedRun, .. DevRun.CardLines()]);
            continuing = false;
        }
        if (census is not null)
            ReportDrawing(census);
        ReportPresenting();
        // Whatever ends the run (its frame count, the battle's end, the player), the screenshot shows the last frame drawn.
        if (options.ScreenshotPath is not null)
            SaveScreenshot(options.ScreenshotPath, failsTheRun: true);
        if (core is not null && options.DumpRunPath is { } dumpPath && !RunDump.Write(core, dumpPath))
            ExitCode = 1;
        // A run whose last save did not reach the disk does not end as a success (the player was told).
        if (core is not null && DevRun.LastSaveFailure is not null)
            Failed(true);
        core?.Dispose();
        core = null;
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            terminate.Dispose();
            dumpSignal?.Dispose();
            shotSignal?.Dispose();
            followedScript?.Dispose();
            frame?.Dispose();
            input?.Dispose();
            world?.Dispose();
            ui?.Dispose();
            batch?.Dispose();
        }
        base.Dispose(disposing);
    }

    // The first frames load textures and warm the code up; the rate is taken over the frames after them.
    private void MeasureFrame()
    {
        if (census is null)
            return;
        if (framesRun == WarmUpFrames)
        {
            measured.Restart();
            processorAtWarmUp = Environment.CpuUsage.TotalTime;
        }
        else if (framesRun > WarmUpFrames)
            framesMeasured++;
    }

    private long Phase(int phase, long since)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (census is not null && framesRun > WarmUpFrames)
            phaseSeconds[phase] += System.Diagnostics.Stopwatch.GetElapsedTime(since, now).TotalSeconds;
        return now;
    }

    private int WarmUpFrames => Math.Min(120, (options.Frames ?? 480) / 4);

    private void ReportDrawing(DrawCensus drawn)
    {
        double seconds = measured.Elapsed.TotalSeconds;
        string rate = framesMeasured > 0 && seconds > 0
            ? (framesMeasured / seconds).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)
            : "none";
        double processorMs = framesMeasured > 0 ? (Environment.CpuUsage.TotalTime - processorAtWarmUp).TotalMilliseconds / framesMeasured : 0;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Frame rate (uncapped): {framesMeasured} frames in {seconds:F2} s, {rate} per second, {drawn.Frame.Count} quads in the last frame, {processorMs:F2} ms of processor time per frame"));
        double per = framesMeasured > 0 ? 1000.0 / framesMeasured : 0;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Frame phases (ms per frame): engine {phaseSeconds[0] * per:F2}, world {phaseSeconds[1] * per:F2}, canvases {phaseSeconds[2] * per:F2}, showing {phaseSeconds[3] * per:F2}; {drawCalls * per / 1000.0:F0} draw calls"));
        Log.Info("Draw census: " + drawn.Line());
    }

    // What the player's machine spent: frames shown against the cap the settings asked for.
    private void ReportPresenting()
    {
        double seconds = presenting.Elapsed.TotalSeconds;
        var display = PlatformServices.Display;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Frames presented: {framesPresented} in {seconds:F2} s, cap {(options.Uncapped ? "none" : display.TargetFrameRate.ToString(System.Globalization.CultureInfo.InvariantCulture))} per second, vertical sync {(graphics.SynchronizeWithVerticalRetrace ? "on" : "off")}, fixed step {(IsFixedTimeStep ? "on" : "off")}"));
    }

    private bool TextsReady() =>
        LocalizationManager.Instance?.IsInitialized() == true || framesRun >= DevRun.MaxLoadingFrames;

    private InputScript? LoadScript(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"Could not read the input script {path}: {e.Message}");
            ExitCode = 2;
            scriptedExit = true;
            Exit();
            return null;
        }
    }

    private void OnResize()
    {
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0)
            return;
        // The frame is drawn at most at the host's largest size and shown scaled to a larger window.
        targetWidth = Math.Min(client.Width, HostOptions.MaxWindowSide);
        targetHeight = Math.Min(client.Height, HostOptions.MaxWindowSide);
    }

    private void EnsureTarget()
    {
        if (frame is not null && frame.Width == targetWidth && frame.Height == targetHeight)
            return;
        frame?.Dispose();
        frame = new RenderTarget2D(GraphicsDevice, targetWidth, targetHeight, false, SurfaceFormat.Color, DepthFormat.None);
    }

    private void SaveScreenshot(string path, bool failsTheRun)
    {
        if (frame is null)
        {
            Log.Error($"No frame was drawn, so no screenshot was written to {path}.");
            Failed(failsTheRun);
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written aside and put in place whole, so a driver reading it while the game runs never sees half a picture.
            string written = path + ".writing";
            using (var stream = File.Create(written))
                frame.SaveAsPng(stream, frame.Width, frame.Height);
            File.Move(written, path, overwrite: true);
            Log.Info($"Screenshot written: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            Failed(failsTheRun);
        }
    }

    // An earlier, more telling exit code (a refused option, a missing script) is kept.
    private void Failed(bool failsTheRun)
    {
        if (failsTheRun && ExitCode == 0)
            ExitCode = 1;
    }
}
