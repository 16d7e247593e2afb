using Grumhold.Engine.Audio;
using Grumhold.Engine.Input;

namespace Grumhold.Engine;

/// <summary>
/// Feeds the per-frame services from the frame loop: the frame's input first thing, then audio
/// loads and playback once the frame's game code has run. The host supplies real input; headless
/// runs supply scripted frames or nothing at all.
/// </summary>
public sealed class FrameServices(Func<InputFrame> readInput) : IEngineSystem
{
    private static readonly InputFrame Idle = new();

    /// <summary>Services for a run without a player: no input, silent audio.</summary>
    public static FrameServices Headless() => new(() => Idle);

    public void BeginFrame() => Input.Input.BeginFrame(readInput());

    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        var audio = AudioSystem.Default;
        audio.Pump();
        audio.Advance(unscaledDeltaTime);
    }
}
