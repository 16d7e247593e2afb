namespace Grumhold.Engine;

/// <summary>
/// A service the frame loop drives (input, physics, tweens, audio). Each method is called at its
/// point of the frame, in the order the systems were added.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Before anything else in the frame: read input.</summary>
    void BeginFrame() { }

    /// <summary>After every FixedUpdate of one fixed step: step the world and dispatch its callbacks.</summary>
    void FixedStep(float deltaTime) { }

    /// <summary>After Updates and routines: tweens and other per-frame animation.</summary>
    void Update(float deltaTime, float unscaledDeltaTime) { }

    /// <summary>After LateUpdates and end-of-frame routines.</summary>
    void EndOfFrame() { }
}
