namespace Grumhold.Engine.Audio;

/// <summary>
/// A player of clips, like the music source and the effect source of the sound service. It keeps its
/// own play position, advanced by <see cref="AudioSystem.Advance"/>, so position, end of clip and
/// <see cref="IsPlaying"/> behave the same with a real device and without one. After a clip has played
/// to its end, <see cref="TimeSamples"/> stays at the clip's length until the source plays or stops
/// again, so code that waits for the end of a song sees it.
/// </summary>
public sealed class AudioSource : IDisposable
{
    private readonly AudioSystem system;
    private readonly List<OneShot> oneShots = [];
    private AudioClip? clip;
    private IAudioVoice? voice;
    private bool voiceLoops;
    private double position;
    private bool playing;
    private bool paused;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;

    internal AudioSource(AudioSystem system, string name)
    {
        this.system = system;
        Name = name;
    }

    public string Name { get; }

    /// <summary>The clip <see cref="Play"/> plays. Changing it stops the clip that is playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip))
                return;
            StopMain();
            clip = value;
            position = 0;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Speed factor: 1 is normal, 1.2 a little higher and faster. Kept between 0.01 and 3.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 3f);
            voice?.SetPitch(pitch);
            foreach (var shot in oneShots)
                shot.Voice.SetPitch(pitch);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            // A looping voice that should stop looping is ended by the engine at the clip's end.
            if (!value)
                voice?.SetLoop(false);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshVolume();
        }
    }

    /// <summary>Whether the source's own clip is sounding (one-shots do not count).</summary>
    public bool IsPlaying => playing && !paused;

    public bool IsPaused => playing && paused;

    /// <summary>Play position of the clip in sample frames.</summary>
    public int TimeSamples
    {
        get => (int)position;
        set => Seek(value);
    }

    /// <summary>Play position of the clip in seconds.</summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(position / clip.Frequency);
        set => Seek(clip is null ? 0 : (int)(value * clip.Frequency));
    }

    /// <summary>
    /// Plays the clip from the current position; from the start when it is already playing or has
    /// played to its end. Without a clip nothing happens.
    /// </summary>
    public void Play()
    {
        if (clip is null)
            return;
        if (playing || position >= clip.Samples)
            position = 0;
        StartVoice();
    }

    /// <summary>Plays a clip once over whatever the source plays, without touching its own clip.</summary>
    public void PlayOneShot(AudioClip? shotClip, float volumeScale = 1f)
    {
        if (shotClip is null || shotClip.Samples == 0)
            return;
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(volumeScale, 0f);
        var shotVoice = system.Backend.Start(shotClip, new VoiceSettings(EffectiveVolume * scale, pitch, false), 0);
        oneShots.Add(new OneShot(shotClip, shotVoice, scale));
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        StopMain();
        position = 0;
        foreach (var shot in oneShots)
            shot.Voice.Stop();
        oneShots.Clear();
    }

    public void Pause()
    {
        if (!playing || paused)
            return;
        paused = true;
        voice?.Pause();
    }

    public void UnPause()
    {
        if (!playing || !paused)
            return;
        paused = false;
        voice?.Resume();
    }

    /// <summary>Stops the source and removes it from its audio system.</summary>
    public void Dispose()
    {
        Stop();
        system.Remove(this);
    }

    internal void RefreshVolume()
    {
        var effective = EffectiveVolume;
        voice?.SetVolume(effective);
        foreach (var shot in oneShots)
            shot.Voice.SetVolume(effective * shot.VolumeScale);
    }

    internal void Advance(double seconds)
    {
        if (playing && !paused && clip is not null)
        {
            position += seconds * pitch * clip.Frequency;
            if (position >= clip.Samples)
            {
                if (loop && clip.Samples > 0)
                {
                    position %= clip.Samples;
                    // A voice started without looping (part-way in, or before looping was switched on)
                    // has run out on the device: go on with a looping one from the top.
                    if (!voiceLoops)
                        StartVoice();
                }
                else
                {
                    position = clip.Samples;
                    playing = false;
                    voice?.Stop();
                    voice = null;
                }
            }
        }
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            shot.Position += seconds * pitch * shot.Clip.Frequency;
            if (shot.Position >= shot.Clip.Samples)
            {
                shot.Voice.Stop();
                oneShots.RemoveAt(i);
            }
        }
    }

    private float EffectiveVolume => mute ? 0f : volume * system.Volume;

    private void Seek(int sample)
    {
        if (clip is null)
        {
            position = 0;
            return;
        }
        position = Math.Clamp(sample, 0, clip.Samples);
        if (playing)
            StartVoice();
    }

    private void StartVoice()
    {
        voice?.Stop();
        voice = null;
        playing = true;
        paused = false;
        if (clip!.Samples == 0 || position >= clip.Samples)
        {
            playing = false;
            return;
        }
        // Devices loop whole buffers only, so a voice loops when it starts at the top.
        var start = (int)position;
        voiceLoops = loop && start == 0;
        voice = system.Backend.Start(clip, new VoiceSettings(EffectiveVolume, pitch, voiceLoops), start);
    }

    private void StopMain()
    {
        voice?.Stop();
        voice = null;
        playing = false;
        paused = false;
    }

    private sealed class OneShot(AudioClip clip, IAudioVoice voice, float volumeScale)
    {
        public AudioClip Clip { get; } = clip;

        public IAudioVoice Voice { get; } = voice;

        public float VolumeScale { get; } = volumeScale;

        public double Position { get; set; }
    }
}
