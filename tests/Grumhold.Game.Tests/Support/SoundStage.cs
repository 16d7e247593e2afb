using Grumhold.Game.Tests.Common;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Common.Audio;

/// <summary>
/// A headless engine with a silent audio system whose clips are made in code: every effect and theme
/// path answers with a clip named after its path (themes a tenth of a second long, so songs end soon),
/// the game's persistent managers and a loaded sound service.
/// </summary>
internal sealed class SoundStage : IDisposable
{
    public const int SongSamples = 2205;

    private readonly AudioSystem previousAudio;

    public SoundStage(bool load = true, params string[] withoutPaths)
    {
        previousAudio = AudioSystem.Default;
        Run = new HeadlessRunner(GameProjectSettings.Create(), seed: 7);
        var loader = new AudioClipLoader(Path.Combine(Path.GetTempPath(), "grumhold-no-assets"));
        foreach (var path in SoundManager.EffectClips.Select(e => e.Path).Concat(SoundManager.AllMusicPaths).Distinct())
        {
            if (!withoutPaths.Contains(path))
                loader.Register(path, Clip(path, path.StartsWith("Music/", StringComparison.Ordinal) ? SongSamples : 1000));
        }
        AudioSystem.Default = new AudioSystem(new NullAudioBackend(), loader);
        TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        Main = MainManager.Instance!;
        Settings = SaveDataManager.Instance!;
        Sound = SoundManager.Instance!;
        if (load)
            Assert.True(Run.StepUntil(() => Sound.Ready, maxFrames: 10));
    }

    public HeadlessRunner Run { get; }

    public MainManager Main { get; }

    public SaveDataManager Settings { get; }

    public SoundManager Sound { get; }

    public AudioSource Effects => Sound.soundAudio!;

    public AudioSource Music => Sound.musicAudio!;

    /// <summary>The path of the clip a source holds, or none.</summary>
    public static string? PathOf(AudioSource source) => source.Clip?.Name;

    public void Dispose()
    {
        Run.Dispose();
        AudioSystem.Default = previousAudio;
    }

    private static AudioClip Clip(string path, int samples) => new(path, new short[samples], 1, 22050);
}
