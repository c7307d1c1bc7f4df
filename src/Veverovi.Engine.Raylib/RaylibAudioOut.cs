/*
 * Effects and music share one path: Play gets the clip's sound from SoundOf, which uploads it on
 * first use and keeps it until Dispose. Music is only a remembered clip that RunFrame plays again
 * once it has stopped, so looping depends on that call. The constructor opens the device, and the
 * readiness it reads then decides for good whether the other methods reach raylib.
 */
using Veverovi.Engine.Audio;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Hosting;
using RaylibApi = Raylib_cs.Raylib;
using RaylibSound = Raylib_cs.Sound;
using RaylibWave = Raylib_cs.Wave;

namespace Veverovi.Engine.Raylib;

/// <summary>
/// Plays synthesized clips through Raylib's audio device. Each clip is uploaded once; the music clip restarts
/// when it runs out, checked every frame. Without a device every call is silent and the fact is logged once.
/// </summary>
public sealed unsafe class RaylibAudioOut : IAudioOut, IFrameStage, IDisposable
{
    /// <summary>
    /// One sound per clip, so playing the current music clip as an effect also changes the music's
    /// volume.
    /// </summary>
    private readonly Dictionary<AudioClip, RaylibSound> _sounds = new();
    private AudioClip? _music;
    private float _musicVolume = 1f;

    public RaylibAudioOut()
    {
        RaylibApi.InitAudioDevice();
        isReady = RaylibApi.IsAudioDeviceReady();
        if (!isReady)
        {
            Log.Warning("No audio device: the game runs silent");
        }
    }

    public bool isReady { get; }

    public void Play(AudioClip clip, float volume)
    {
        if (!isReady)
        {
            return;
        }
        var sound = SoundOf(clip);
        RaylibApi.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RaylibApi.PlaySound(sound);
    }

    public void Stop(AudioClip clip)
    {
        // Looks the clip up without SoundOf, so stopping one that was never played uploads
        // nothing.
        if (isReady && _sounds.TryGetValue(clip, out var sound))
        {
            RaylibApi.StopSound(sound);
        }
    }

    public bool IsPlaying(AudioClip clip) =>
        isReady && _sounds.TryGetValue(clip, out var sound) && RaylibApi.IsSoundPlaying(sound);

    public void PlayMusic(AudioClip loop)
    {
        StopMusic();
        _music = loop;
        Play(loop, _musicVolume);
    }

    public void StopMusic()
    {
        if (_music is not null)
        {
            Stop(_music);
            // While this stays set, RunFrame would start the stopped clip again on its next call.
            _music = null;
        }
    }

    public void SetMusicVolume(float volume)
    {
        // Stored even with no music or device, so the next PlayMusic starts at this level; 1.5
        // becomes 1.
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (isReady && _music is not null)
        {
            RaylibApi.SetSoundVolume(SoundOf(_music), _musicVolume);
        }
    }

    /// <summary>Keeps the music looping.</summary>
    public void RunFrame(GameHost host)
    {
        if (isReady && _music is not null && !IsPlaying(_music))
        {
            Play(_music, _musicVolume);
        }
    }

    public void Dispose()
    {
        if (!isReady)
        {
            return;
        }
        // Sounds belong to the device, so they are unloaded before it closes.
        foreach (var sound in _sounds.Values)
        {
            RaylibApi.UnloadSound(sound);
        }
        _sounds.Clear();
        RaylibApi.CloseAudioDevice();
    }

    private RaylibSound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        var samples = clip.Samples.ToArray();
        // Pinned so the garbage collector cannot move the array while raylib reads through the
        // pointer.
        fixed (float* data = samples)
        {
            var wave = new RaylibWave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            sound = RaylibApi.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
