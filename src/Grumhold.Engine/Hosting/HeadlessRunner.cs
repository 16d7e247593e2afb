using Grumhold.Engine.Input;

namespace Grumhold.Engine;

/// <summary>
/// An engine without a window: register scenes, load one, step frames of a chosen length and read
/// the state. What every game test and benchmark runs on. Exceptions in callbacks propagate.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    public const double DefaultFrameSeconds = 1.0 / 60.0;

    private readonly Queue<InputFrame> scriptedInput = new();
    private readonly InputFrame idle = new();

    /// <param name="settings">The project's own settings, as the game creates its engine with them.</param>
    public HeadlessRunner(ProjectSettings settings, int seed = 1)
    {
        Core = new EngineCore(settings) { RethrowExceptions = true };
        GameRandom.InitState(seed);
        Input.Input.Current = new InputState(settings.CreateInputMap());
        Core.AddSystem(new FrameServices(() => scriptedInput.Count > 0 ? scriptedInput.Dequeue() : idle));
    }

    /// <summary>Queues what the player does in the coming frames, one entry a frame; then nothing.</summary>
    public void QueueInput(params InputFrame[] frames)
    {
        foreach (var frame in frames)
            scriptedInput.Enqueue(frame);
    }

    public EngineCore Core { get; }

    public SceneSystem Scenes => Core.Scenes;

    public EngineTime Time => Core.Time;

    public HeadlessRunner Register(string name, int buildIndex, Action<Scene> build)
    {
        Core.Scenes.Register(name, buildIndex, build);
        return this;
    }

    public void Load(string scene, LoadSceneMode mode = LoadSceneMode.Single) => Core.Scenes.LoadScene(scene, mode);

    public void Step(int frames = 1, double frameSeconds = DefaultFrameSeconds) => Core.Step(frames, frameSeconds);

    /// <summary>Steps whole frames until at least <paramref name="gameSeconds"/> of game time passed.</summary>
    public void StepSeconds(double gameSeconds, double frameSeconds = DefaultFrameSeconds)
    {
        double end = Core.Time.GameTime + gameSeconds - 1e-7;
        int guard = 0;
        while (Core.Time.GameTime < end)
        {
            Core.Frame(frameSeconds);
            if (Core.Time.TimeScale == 0f && ++guard > 10_000)
                throw new InvalidOperationException("Game time does not advance at time scale 0.");
        }
    }

    public bool StepUntil(Func<bool> condition, int maxFrames, double frameSeconds = DefaultFrameSeconds) =>
        Core.StepUntil(condition, maxFrames, frameSeconds);

    public void Dispose() => Core.Dispose();
}
