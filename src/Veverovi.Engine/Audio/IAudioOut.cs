namespace Veverovi.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop's audio device, or nowhere. Effects are played per clip (playing a clip
/// again restarts it); one looping music clip plays on its own volume.
/// </summary>
public interface IAudioOut
{
    /// <summary>Plays the clip once from its start at a volume from 0 to 1.</summary>
    void Play(AudioClip clip, float volume);

    void Stop(AudioClip clip);

    bool IsPlaying(AudioClip clip);

    /// <summary>Starts the clip as the music loop, replacing any earlier one.</summary>
    void PlayMusic(AudioClip loop);

    void StopMusic();

    void SetMusicVolume(float volume);
}
