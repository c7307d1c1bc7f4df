namespace Veverovi.Engine.Audio;

/// <summary>A clip with its own volume, played through an audio output. A looping source is the music.</summary>
public sealed class AudioSource
{
    private readonly IAudioOut _output;
    private float _volume = 1f;

    public AudioSource(IAudioOut output, AudioClip clip, bool loop = false)
    {
        _output = output;
        this.clip = clip;
        this.loop = loop;
    }

    public AudioClip clip { get; }

    public bool loop { get; }

    /// <summary>From 0 (silent) to 1; a silent source does not reach the output at all.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (loop)
            {
                _output.SetMusicVolume(_volume);
            }
        }
    }

    public bool isPlaying => _output.IsPlaying(clip);

    public void Play()
    {
        if (loop)
        {
            _output.SetMusicVolume(_volume);
            _output.PlayMusic(clip);
        }
        else if (_volume > 0f)
        {
            _output.Play(clip, _volume);
        }
    }

    public void Stop()
    {
        if (loop)
        {
            _output.StopMusic();
        }
        else
        {
            _output.Stop(clip);
        }
    }
}
