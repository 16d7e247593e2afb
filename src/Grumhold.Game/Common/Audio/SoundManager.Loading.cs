using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Audio;

namespace Grumhold.Game.Common.Audio;

public sealed partial class SoundManager
{
    private Routine? _routine;

    /// <summary>Whether the effect clips are loading right now.</summary>
    public bool IsLoading => _routine is not null;

    /// <summary>Starts loading the effect clips, unless that runs already or is done.</summary>
    public void StartAsyncLoad()
    {
        if (_routine is not null || Ready)
            return;
        _routine = StartCoroutine(LoadEffects());
    }

    private IEnumerator LoadEffects()
    {
        Ready = false;
        var jobs = new List<IEnumerator>(EffectClips.Count);
        foreach (var (_, path, clipIndex) in EffectClips)
            jobs.Add(LoadAudio(path, clip => _effectClips[clipIndex] = clip));

        // Every clip loads at once; the counter tells when the last one is in.
        int running = jobs.Count;
        foreach (var job in jobs)
            StartCoroutine(CountingDown(job, () => running--));
        while (running > 0)
            yield return null;

        SetPlaylistMode(Settings.enablePlaylistMode == "on");
        Ready = true;
        Log.Info("Sounds: effects ready");
        var handlers = OnLoadingDone;
        OnLoadingDone = null;
        handlers?.Invoke();
        _routine = null;
    }

    /// <summary>Loads one clip from the game's resources; the completion gets none when there is no usable clip.</summary>
    private static IEnumerator LoadAudio(string path, Action<AudioClip?> onComplete)
    {
        var request = AudioSystem.Default.LoadAsync(path);
        while (!request.IsDone)
            yield return null;
        if (request.Clip is null)
            Log.Warning("LoadAudio failed for path: " + path);
        onComplete(request.Clip);
    }

    private static IEnumerator CountingDown(IEnumerator job, Action done)
    {
        while (job.MoveNext())
            yield return job.Current;
        done();
    }
}
