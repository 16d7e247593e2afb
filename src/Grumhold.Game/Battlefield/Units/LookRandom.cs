using System.Runtime.CompilerServices;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Chance for what is only seen or heard (looks, animation start points, blood splatter, floating
/// numbers, sound pitches, announcement wordings). Battle rules draw from the game's generator; a look
/// must not move that sequence, or a battle would play out differently with more art, with sound, or
/// at another frame rate (what is drawn each frame is drawn as often as frames come).
/// The sequence belongs to the engine, like the game's own state: a new engine starts it afresh,
/// whatever an earlier engine on the same thread drew (outside any engine the thread keeps one).
/// </summary>
public static class LookRandom
{
    private const uint Start = 0x9E3779B9u;

    private static readonly ConditionalWeakTable<EngineCore, Sequence> perEngine = [];
    [ThreadStatic] private static Sequence? detached;

    /// <summary>Uniform in [0, 1).</summary>
    public static float Next()
    {
        var sequence = Current();
        uint state = sequence.State == 0 ? Start : sequence.State;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        sequence.State = state;
        return (state >> 8) * (1f / 16777216f);
    }

    public static float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Math.Min(max - 1, min + (int)(Next() * ((long)max - min)));

    /// <summary>Restarts the sequence, so a test sees the same looks every run.</summary>
    public static void Seed(uint seed) => Current().State = seed == 0 ? Start : seed;

    // The table look-up costs more than the draw, and a battle draws on every hit from one engine:
    // the last engine's sequence is kept at hand (weakly, so a finished engine is not held).
    [ThreadStatic] private static WeakReference<EngineCore>? lastEngine;
    [ThreadStatic] private static Sequence? lastSequence;

    private static Sequence Current()
    {
        if (EngineCore.Current is not { } core)
            return detached ??= new Sequence();
        if (lastSequence is { } known && lastEngine!.TryGetTarget(out var owner) && ReferenceEquals(owner, core))
            return known;
        var sequence = perEngine.GetValue(core, static _ => new Sequence());
        if (lastEngine is null)
            lastEngine = new WeakReference<EngineCore>(core);
        else
            lastEngine.SetTarget(core);
        lastSequence = sequence;
        return sequence;
    }

    private sealed class Sequence
    {
        public uint State = Start;
    }
}
