using Grumhold.Engine.Audio;

namespace Grumhold.SoundGen;

/// <summary>
/// Short looping stand-ins for the music themes: a bass, a chord pad, a melody and drums over four
/// bars, told apart by key, tempo and mood. Tails wrap round the end, so each loop joins up without
/// a click. Same name, same samples.
/// </summary>
internal static partial class PlaceholderMusic
{
    public const int SampleRate = PlaceholderSounds.SampleRate;

    private const float Seconds = 4f;

    // Semitone steps of the scales the moods use.
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    /// <summary>The themes the sound service plays, by file name under "Music/", with how each should feel.</summary>
    public static IReadOnlyList<Theme> Themes { get; } =
    [
        new("first_battle", 110f, 150f, Minor, Drums.March, [0, 4, 2, 4, 0, 4, 5, 4]),
        new("spears", 98f, 160f, Dorian, Drums.March, [0, 2, 4, 2, 5, 4, 2, 1]),
        new("warblade", 87.3f, 168f, Minor, Drums.War, [0, 0, 3, 4, 5, 4, 3, 2]),
        new("timeworn_stone", 82.4f, 140f, Dorian, Drums.March, [4, 3, 2, 0, 2, 3, 4, 6]),
        new("frostcrag", 123.5f, 144f, Minor, Drums.War, [0, 5, 4, 2, 0, 2, 1, 0]),
        new("grand_halls", 110f, 84f, Major, Drums.Hall, [0, 2, 4, 5, 4, 2, 1, 0]),
        new("voice_of_stone", 98f, 78f, Dorian, Drums.Hall, [4, 2, 0, 2, 4, 5, 4, 2]),
        new("drums_in_the_deep", 73.4f, 92f, Minor, Drums.Deep, [0, 0, 2, 0, 3, 2, 0, 0]),
        new("stonehelm_ruins", 82.4f, 80f, Minor, Drums.Hall, [2, 4, 5, 4, 2, 1, 0, 1]),
        new("darlum", 92.5f, 76f, Dorian, Drums.None, [0, 4, 6, 4, 5, 3, 2, 0]),
        new("wild_winds", 130.8f, 120f, Major, Drums.March, [0, 2, 4, 7, 4, 7, 9, 7]),
        new("hamma", 87.3f, 72f, Minor, Drums.Deep, [4, 3, 2, 1, 0, 1, 0, 0]),
        new("elites", 77.8f, 176f, Minor, Drums.War, [0, 1, 0, 4, 3, 1, 0, 6]),
        new("reavers", 69.3f, 184f, Minor, Drums.War, [0, 3, 1, 0, 5, 4, 1, 0]),
        new("dark_deeds", 61.7f, 120f, Minor, Drums.Deep, [0, 1, 0, 1, 3, 1, 0, 6]),
        new("drakkon", 65.4f, 132f, Dorian, Drums.War, [0, 4, 3, 4, 7, 6, 4, 3]),
        new("broodkin", 58.3f, 150f, Minor, Drums.Deep, [0, 1, 3, 1, 0, 6, 5, 6]),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Themes.Select(t => t.Name)];

    public static AudioClip Create(string name)
    {
        var theme = Themes.FirstOrDefault(t => t.Name == name)
            ?? new Theme(name, 98f, 120f, Minor, Drums.March, [0, 2, 4, 2, 0, 4, 5, 4]);
        return new AudioClip(name, Render(theme), 1, SampleRate);
    }

    /// <summary>Writes every theme (or the named ones) as "name.wav" into a folder.</summary>
    public static void WriteAll(string directory, IEnumerable<string>? names = null)
    {
        Directory.CreateDirectory(directory);
        foreach (var name in names ?? Names)
            WavWriter.Write(Path.Combine(directory, name + ".wav"), Create(name));
    }

    private static short[] Render(Theme theme)
    {
        int length = (int)(Seconds * SampleRate);
        var mix = new float[length];
        // Whole beats fill the loop exactly: the tempo is nudged to fit.
        int beats = Math.Max(4, (int)MathF.Round(Seconds * theme.Tempo / 60f / 4f) * 4);
        float beat = Seconds / beats;

        for (int b = 0; b < beats; b++)
        {
            float start = b * beat;
            int degree = theme.Melody[b % theme.Melody.Length];
            // Bass on every beat, the chord root changing each bar.
            int barRoot = theme.Melody[(b / 4 * 2) % theme.Melody.Length];
            Add(mix, start, beat * 0.95f, t => Pluck(t, Note(theme, barRoot, -1), beat * 0.6f) * 0.35f);
            // Melody on every beat, an octave up, with a softer echo half a beat later.
            Add(mix, start, beat * 1.5f, t => Lead(t, Note(theme, degree, 1), beat) * 0.22f);
            Add(mix, start + (beat / 2f), beat, t => Lead(t, Note(theme, degree + 2, 1), beat) * 0.08f);
            AddDrums(mix, theme.Drums, b, start, beat);
        }

        // A pad per bar under everything: root, third and fifth of the bar's chord.
        for (int bar = 0; bar < beats / 4; bar++)
        {
            int root = theme.Melody[(bar * 2) % theme.Melody.Length];
            float start = bar * 4 * beat;
            foreach (int step in new[] { 0, 2, 4 })
                Add(mix, start, 4 * beat, t => Pad(t, Note(theme, root + step, 0), 4 * beat) * 0.09f);
        }
        return ToPcm(mix);
    }

    private static void AddDrums(float[] mix, Drums drums, int beat, float start, float length)
    {
        switch (drums)
        {
            case Drums.March:
                Add(mix, start, 0.4f, t => Kick(t) * (beat % 2 == 0 ? 0.6f : 0.3f));
                if (beat % 2 == 1)
                    Add(mix, start, 0.15f, t => Snare(t) * 0.3f);
                break;
            case Drums.War:
                Add(mix, start, 0.4f, t => Kick(t) * 0.6f);
                Add(mix, start + (length / 2f), 0.3f, t => Kick(t) * 0.35f);
                if (beat % 2 == 1)
                    Add(mix, start, 0.15f, t => Snare(t) * 0.4f);
                break;
            case Drums.Deep:
                if (beat % 2 == 0)
                    Add(mix, start, 0.8f, t => Tom(t, 48f) * 0.7f);
                break;
            case Drums.Hall:
                if (beat % 4 == 0)
                    Add(mix, start, 0.8f, t => Tom(t, 60f) * 0.4f);
                break;
        }
    }

    // Mixes a voice in from a start time; what runs past the end comes back in at the top.
    private static void Add(float[] mix, float start, float seconds, Func<float, float> voice)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(seconds * SampleRate);
        for (int i = 0; i < count; i++)
            mix[(first + i) % mix.Length] += voice((float)i / SampleRate) * Fade(i, count);
    }

    // A few milliseconds in and out so no voice starts or stops with a click.
    private static float Fade(int i, int count)
    {
        const int edge = SampleRate / 200;
        return Math.Min(1f, Math.Min(i, count - i) / (float)edge);
    }

    private static float Note(Theme theme, int degree, int octave)
    {
        int steps = theme.Scale.Length;
        int wrapped = ((degree % steps) + steps) % steps;
        int octaves = octave + (int)MathF.Floor(degree / (float)steps);
        return theme.Root * MathF.Pow(2f, (theme.Scale[wrapped] / 12f) + octaves);
    }

    private static float Pluck(float t, float frequency, float decay) =>
        (Sine(t, frequency) + (0.4f * Sine(t, frequency * 2f))) * MathF.Exp(-t / decay);

    private static float Lead(float t, float frequency, float length)
    {
        // A square-ish reed: odd harmonics, gently vibrato'd.
        float f = frequency * (1f + (0.004f * MathF.Sin(2f * MathF.PI * 5f * t)));
        float tone = Sine(t, f) + (Sine(t, 3f * f) / 3f) + (Sine(t, 5f * f) / 6f);
        return tone * MathF.Exp(-t / (length * 0.8f));
    }

    private static float Pad(float t, float frequency, float length)
    {
        float swell = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
        return (Sine(t, frequency) + (0.5f * Sine(t, frequency * 1.003f))) * swell;
    }

    private static float Kick(float t) => Sine(t, 50f * (1f + (2f * MathF.Exp(-t / 0.03f)))) * MathF.Exp(-t / 0.15f);

    private static float Tom(float t, float pitch) => Sine(t, pitch * (1f + MathF.Exp(-t / 0.05f))) * MathF.Exp(-t / 0.3f);

    private static float Snare(float t) => Noise(t) * MathF.Exp(-t / 0.05f);

    private static float Sine(float t, float frequency) => MathF.Sin(2f * MathF.PI * frequency * t);

    // Repeatable hiss; the game's random generator is for the rules, not for assets.
    private static float Noise(float t)
    {
        var x = MathF.Sin(t * SampleRate * 12.9898f) * 43758.547f;
        return ((x - MathF.Floor(x)) * 2f) - 1f;
    }

    private static short[] ToPcm(float[] mix)
    {
        var peak = Math.Max(mix.Max(Math.Abs), 1e-6f);
        var gain = 0.8f / peak;
        return [.. mix.Select(v => (short)Math.Clamp(v * gain * 32767f, -32767f, 32767f))];
    }
}
