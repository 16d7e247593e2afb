/*
 * Holds the shipped audio to what the sound service can ask for: the effect and music paths come
 * from SoundManager's own lists, and each is loaded from the repository's assets folder, found by
 * climbing from the test binaries.
 */
using Grumhold.Engine.Audio;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Tests.Common.Audio;

public sealed class SoundAssetTests
{
    /// <summary>
    /// Effect names can share a clip, as "anvil" and "hover" do, so Distinct keeps each path to one
    /// test case.
    /// </summary>
    public static TheoryData<string> EveryPath() =>
        [.. SoundManager.EffectClips.Select(e => e.Path).Concat(SoundManager.AllMusicPaths).Distinct()];

    [Theory]
    [MemberData(nameof(EveryPath))]
    public void Every_effect_and_theme_the_sound_service_plays_is_a_short_clip_in_the_assets(string path)
    {
        var loader = new AudioClipLoader(Path.Combine(RepositoryRoot(), "assets"));

        var clip = loader.Load(path);

        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.1f, 10f);
    }

    [Fact]
    public void The_sound_and_music_folders_carry_their_licence()
    {
        foreach (var folder in new[] { "Sounds", "Music" })
            Assert.True(File.Exists(Path.Combine(RepositoryRoot(), "assets", folder, "LICENSE")), folder);
    }

    private static string RepositoryRoot()
    {
        // Parent is null at the drive's root, which ends the climb and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root (Grumhold.slnx) was not found above the test folder.");
    }
}
