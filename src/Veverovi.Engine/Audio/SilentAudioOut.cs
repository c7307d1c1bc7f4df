namespace Veverovi.Engine.Audio;

/// <summary>Audio for runs without a device: nothing sounds, but what would have played is told and kept.</summary>
public sealed class SilentAudioOut : IAudioOut
{
    /// <summary>Raised for every effect that would have played, with its volume.</summary>
    public event Action<AudioClip, float>? Played;

    public AudioClip? Music { get; private set; }

    public float MusicVolume { get; private set; } = 1f;

    public void Play(AudioClip clip, float volume) => Played?.Invoke(clip, volume);

    public void Stop(AudioClip clip)
    {
    }

    public bool IsPlaying(AudioClip clip) => false;

    public void PlayMusic(AudioClip loop) => Music = loop;

    public void StopMusic() => Music = null;

    public void SetMusicVolume(float volume) => MusicVolume = volume;
}
