namespace Grumhold.Engine.Audio;

/// <summary>
/// Short synthesised stand-ins for the sound effects until recorded ones exist. Each name gets a
/// recipe by what it sounds like (drum, anvil, coins, burp, horn ...), so the game is audible and
/// the placeholders are told apart. Same name, same samples.
/// </summary>
public static class PlaceholderSounds
{
    public const int SampleRate = 22050;

    /// <summary>The effect clips the sound service loads, by file name under "Sounds/".</summary>
    public static IReadOnlyList<string> EffectNames { get; } =
    [
        "big_drum", "anvil_hit", "buy", "sell", "reroll", "equip_item", "hammer_and_anvil",
        "burp", "burp_alternative", "unlock_chest", "bongo_drum_roll", "alpenhorn", "banner",
        "swing_1h", "gem_chest_drop",
    ];

    /// <summary>The spells' own sounds in battle: ball lightning, thunderwave, disintegrate beam, skull gas, inferno, lightning.</summary>
    public static IReadOnlyList<string> SpellNames { get; } =
    [
        "kugelblitz_release", "thunderwave", "disintegrate", "grenade_gas", "inferno", "thunder",
    ];

    public static AudioClip Create(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        float[] wave = name switch
        {
            "bongo_drum_roll" => Sequence(0.9f, [.. Enumerable.Range(0, 14).Select(i => 0.06f * i * (1f - (i * 0.02f)))], t => Drum(t, 180f, 0.09f)),
            _ when name.Contains("drum", StringComparison.Ordinal) => Render(0.6f, t => Drum(t, 55f, 0.35f)),
            "hammer_and_anvil" => Sequence(0.7f, [0f, 0.3f], t => Metal(t, 0.25f)),
            _ when name.Contains("anvil", StringComparison.Ordinal) => Render(0.5f, t => Metal(t, 0.3f)),
            "buy" => Sequence(0.3f, [0f, 0.09f], Coin(988f, 1319f)),
            "sell" => Sequence(0.3f, [0f, 0.09f], Coin(1319f, 988f)),
            "reroll" => Sequence(0.35f, [0f, 0.08f, 0.16f], Coin(523f, 659f, 784f)),
            "equip_item" => Render(0.2f, t => (Noise(t) * Decay(t, 0.01f) * 0.5f) + (Sine(t, 380f) * Decay(t, 0.06f))),
            "unlock_chest" => Render(0.5f, t => (Noise(t) * Decay(t, 0.015f) * 0.6f) + (Sine(t, 400f + (900f * t)) * Envelope(t, 0.05f, 0.45f) * 0.5f)),
            _ when name.Contains("burp", StringComparison.Ordinal) => Render(0.45f, t => Burp(t, name.EndsWith("alternative", StringComparison.Ordinal) ? 70f : 95f)),
            _ when name.Contains("horn", StringComparison.Ordinal) => Render(1.4f, t => Horn(t, 220f) * Envelope(t, 0.25f, 1.4f)),
            // A blade through the air: a breath of noise that rises and falls, with a falling whistle.
            "swing_1h" => Render(0.22f, t => (Noise(t) * Envelope(t, 0.07f, 0.22f) * 0.5f) + (Sine(t, 700f - (1500f * t)) * Envelope(t, 0.05f, 0.2f) * 0.15f)),
            // A wooden box landing: a low thud, then the rattle of what is inside.
            "gem_chest_drop" => Render(0.4f, t => (Drum(t, 70f, 0.12f) * 0.8f) + (Noise(t) * Decay(t, 0.02f) * 0.4f) + (t > 0.06f ? Sine(t, 1568f) * Decay(t - 0.06f, 0.05f) * 0.2f : 0f)),
            "banner" => Render(0.6f, t => Noise(t) * Envelope(t, 0.3f, 0.6f) * 0.5f),
            "kugelblitz_release" => Render(0.35f, t => Crackle(t) * Envelope(t, 0.01f, 0.35f) + (Sine(t, 900f - (1200f * t)) * Decay(t, 0.12f) * 0.4f)),
            "thunderwave" => Render(0.9f, t => (Crackle(t) * 0.5f + Sine(t, 55f) * 0.6f) * Envelope(t, 0.05f, 0.9f)),
            "thunder" => Render(0.7f, t => (Crackle(t) * Decay(t, 0.08f)) + (Sine(t, 45f) * Envelope(t, 0.02f, 0.7f) * 0.6f)),
            "disintegrate" => Render(1f, t => (Sine(t, 110f) + (0.6f * Sine(t, 221f)) + (0.3f * Noise(t))) * Envelope(t, 0.15f, 1f) * 0.4f),
            "grenade_gas" => Render(0.7f, t => Noise(t) * Envelope(t, 0.08f, 0.7f) * 0.4f),
            "inferno" => Render(1.3f, t => ((Noise(t) * 0.6f) + (Sine(t, 70f + (30f * t)) * 0.5f)) * Envelope(t, 0.2f, 1.3f)),
            _ => Render(0.25f, t => Sine(t, 300f + (Hash(name) % 600)) * Envelope(t, 0.01f, 0.25f) * 0.6f),
        };
        return new AudioClip(name, ToPcm(wave), 1, SampleRate);
    }

    /// <summary>Writes every effect placeholder as "name.wav" into a folder.</summary>
    public static void WriteAll(string directory, IEnumerable<string>? names = null)
    {
        Directory.CreateDirectory(directory);
        foreach (var name in names ?? EffectNames)
            WavWriter.Write(Path.Combine(directory, name + ".wav"), Create(name));
    }

    private static float[] Render(float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = wave((float)i / SampleRate);
        return samples;
    }

    // Hits started at each offset and mixed; a hit hears its number and its own time.
    private static float[] Sequence(float seconds, float[] starts, Func<int, float, float> hit) =>
        Render(seconds, t =>
        {
            var sum = 0f;
            for (var i = 0; i < starts.Length; i++)
            {
                if (t >= starts[i])
                    sum += hit(i, t - starts[i]);
            }
            return sum;
        });

    private static float[] Sequence(float seconds, float[] starts, Func<float, float> hit) =>
        Sequence(seconds, starts, (_, t) => hit(t));

    private static Func<int, float, float> Coin(params float[] notes) =>
        (i, t) => Sine(t, notes[Math.Min(i, notes.Length - 1)]) * Decay(t, 0.05f) * 0.5f;

    private static float Drum(float t, float pitch, float length) =>
        (Sine(t, pitch * (1f + (2f * Decay(t, 0.02f)))) * Decay(t, length)) + (Noise(t) * Decay(t, 0.01f) * 0.4f);

    private static float Metal(float t, float length) =>
        ((Sine(t, 820f) + (0.7f * Sine(t, 1330f)) + (0.5f * Sine(t, 2170f)) + (0.3f * Sine(t, 3410f))) * 0.35f * Decay(t, length))
        + (Noise(t) * Decay(t, 0.005f) * 0.5f);

    private static float Burp(float t, float pitch)
    {
        var wobble = pitch * (1f + (0.15f * MathF.Sin(2f * MathF.PI * 9f * t)));
        var saw = ((t * wobble) % 1f * 2f) - 1f;
        return saw * Envelope(t, 0.04f, 0.45f) * 0.45f;
    }

    private static float Horn(float t, float pitch) =>
        (Sine(t, pitch) + (0.5f * Sine(t, pitch * 2f)) + (0.25f * Sine(t, pitch * 3f))) * 0.4f;

    private static float Sine(float t, float frequency) => MathF.Sin(2f * MathF.PI * frequency * t);

    private static float Decay(float t, float timeConstant) => MathF.Exp(-t / timeConstant);

    // Rises over the attack, falls to zero at the end.
    private static float Envelope(float t, float attack, float end) =>
        Math.Clamp(Math.Min(t / attack, (end - t) / Math.Max(end - attack, 0.001f)), 0f, 1f);

    // Cheap repeatable hiss; the game's own random generator is for the rules, not for assets.
    private static float Noise(float t)
    {
        var x = MathF.Sin(t * SampleRate * 12.9898f) * 43758.547f;
        return ((x - MathF.Floor(x)) * 2f) - 1f;
    }

    // Noise switched on and off in short random-looking bursts: sparks.
    private static float Crackle(float t) => Noise(t) * (Noise(MathF.Floor(t * 40f) / 40f) > 0.3f ? 1f : 0.15f);

    private static int Hash(string text) => text.Aggregate(17, (h, c) => unchecked((h * 31) + c)) & int.MaxValue;

    private static short[] ToPcm(float[] wave)
    {
        var peak = Math.Max(wave.Max(Math.Abs), 1e-6f);
        var gain = Math.Min(0.8f / peak, 1.5f);
        return [.. wave.Select(v => (short)Math.Clamp(v * gain * 32767f, -32767f, 32767f))];
    }
}
