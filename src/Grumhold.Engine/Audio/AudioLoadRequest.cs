namespace Grumhold.Engine.Audio;

/// <summary>
/// A clip being loaded. It completes in a later frame, when the loader is pumped; <see cref="Clip"/> is
/// none when the path has no usable sound. A handler added after completion runs at once.
/// </summary>
public sealed class AudioLoadRequest
{
    private Action<AudioLoadRequest>? completed;

    internal AudioLoadRequest(string path) => Path = path;

    public string Path { get; }

    public bool IsDone { get; private set; }

    public AudioClip? Clip { get; private set; }

    public event Action<AudioLoadRequest> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    internal void Finish(AudioClip? clip)
    {
        Clip = clip;
        IsDone = true;
    }

    internal void RaiseCompleted()
    {
        var handlers = completed;
        completed = null;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<AudioLoadRequest>>())
        {
            try
            {
                handler(this);
            }
            catch (Exception e)
            {
                // One faulty listener must not keep the others from hearing about their clip.
                Log.Error($"Audio: a handler of the load of {Path} failed: {e}");
            }
        }
    }
}
