using Veverovi.Engine.Audio;
using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.UI;

/// <summary>
/// The game's music and fourteen effects as sources on one surviving object. The sources are static so any
/// screen can play them; until a controller wakes they are empty and playing them does nothing.
/// </summary>
public sealed class SoundController : Behaviour
{
    public const string ObjectName = "SoundController";
    public const string MusicSettingKey = "Music";
    public const string SoundSettingKey = "Sound";
    public const string VibrationSettingKey = "Vibration";

    private static SoundController? _current;
    private static IReadOnlyList<AudioSource> _effects = [];

    /// <summary>The device new controllers play through; the desktop sets its audio device here at start.</summary>
    public static IAudioOut DefaultOutput { get; set; } = new SilentAudioOut();

    /// <summary>Where the sound goes; set before the component wakes (the desktop's device, or silence).</summary>
    public IAudioOut output { get; set; } = DefaultOutput;

    public static AudioSource? BgPlay { get; private set; }
    public static AudioSource? ButtonClick { get; private set; }
    public static AudioSource? CarChangeButton { get; private set; }
    public static AudioSource? CarPartButton { get; private set; }
    public static AudioSource? SparkPlugButton { get; private set; }
    public static AudioSource? UpgradeButton { get; private set; }
    public static AudioSource? PopupCloseButton { get; private set; }
    public static AudioSource? Speed_Start { get; private set; }
    public static AudioSource? Speed_Activated { get; private set; }
    public static AudioSource? SpinWheel { get; private set; }
    public static AudioSource? SpinWin { get; private set; }
    public static AudioSource? TimeTravel { get; private set; }
    public static AudioSource? DoorClose_01 { get; private set; }
    public static AudioSource? DoorClose_02 { get; private set; }
    public static AudioSource? OfflineCollection { get; private set; }

    /// <summary>Plays the source from its start; an empty or silenced source does nothing.</summary>
    public static void PlaySound(AudioSource? source) => source?.Play();

    public static void StopSound(AudioSource? source) => source?.Stop();

    public static bool isplaying(AudioSource? source) => source?.isPlaying ?? false;

    /// <summary>Music volume from 0 to 1.</summary>
    public static void SetBGVolume(float volume)
    {
        if (BgPlay is not null)
        {
            BgPlay.volume = volume;
        }
    }

    /// <summary>The same volume, 0 to 1, on every effect.</summary>
    public static void SetSFXVolume(float volume)
    {
        foreach (var effect in _effects)
        {
            effect.volume = volume;
        }
    }

    /// <summary>Applies the player's stored switches: music and effects fully on or off, vibration on or off.</summary>
    public static void ApplyStoredSettings()
    {
        SetBGVolume(DataManager.GetBool(MusicSettingKey, true) ? 1f : 0f);
        SetSFXVolume(DataManager.GetBool(SoundSettingKey, true) ? 1f : 0f);
        HapticsController.SetHapticsState(DataManager.GetBool(VibrationSettingKey, true));
    }

    protected override void Awake()
    {
        if (_current is { isDestroyed: false } && _current.host == host)
        {
            GameObject.Destroy(this);
            return;
        }
        _current = this;
        GameObject.DontDestroyOnLoad(gameObject);
        CreateSources(GameSoundClips.Shared);
        BgPlay!.Play();
    }

    protected override void OnDestroy()
    {
        if (_current != this)
        {
            return;
        }
        BgPlay?.Stop();
        _current = null;
        _effects = [];
        BgPlay = ButtonClick = CarChangeButton = CarPartButton = SparkPlugButton = UpgradeButton = PopupCloseButton = null;
        Speed_Start = Speed_Activated = SpinWheel = SpinWin = TimeTravel = DoorClose_01 = DoorClose_02 = OfflineCollection = null;
    }

    private void CreateSources(GameSoundClips clips)
    {
        BgPlay = new AudioSource(output, clips.Music, loop: true);
        _effects =
        [
            ButtonClick = Effect(clips.ButtonClick),
            CarChangeButton = Effect(clips.CarChange),
            CarPartButton = Effect(clips.CarParts),
            SparkPlugButton = Effect(clips.SparkPlug),
            UpgradeButton = Effect(clips.Upgrade),
            PopupCloseButton = Effect(clips.PopupClose),
            Speed_Start = Effect(clips.SpeedStart),
            Speed_Activated = Effect(clips.SpeedActivated),
            SpinWheel = Effect(clips.SpinWheel),
            SpinWin = Effect(clips.SpinWin),
            TimeTravel = Effect(clips.TimeTravel),
            DoorClose_01 = Effect(clips.DoorClose01),
            DoorClose_02 = Effect(clips.DoorClose02),
            OfflineCollection = Effect(clips.OfflineCollection),
        ];
    }

    private AudioSource Effect(AudioClip clip) => new(output, clip);
}
