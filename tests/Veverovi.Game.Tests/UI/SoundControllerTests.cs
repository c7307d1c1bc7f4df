/*
 * Checks how stored settings reach music, sound effects and vibration, with a headless host, an
 * in-memory store and recorders standing in for real audio and haptics. xUnit builds a new
 * instance for each test case, so the constructor sets up this state every time and Dispose puts
 * the static haptics state back. A test stores its settings first, starts a controller if it needs
 * sound, then calls ApplyStoredSettings and reads the outcome from the silent output and the two
 * lists.
 */
using Veverovi.Engine.Audio;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy;
using Veverovi.Game.Platform;
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

public sealed class SoundControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SilentAudioOut _output = new();
    private readonly List<(string Clip, float Volume)> _played = [];
    private readonly List<HapticFeedback> _impacts = [];

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when RemoveController
    /// steps it.
    /// </summary>
    public SoundControllerTests()
    {
        // The controller outlives scene loads, so a game run by an earlier test may have left one behind.
        RemoveController();
        DataManager.Use(KeyValueStore.InMemory());
        _output.Played += (clip, volume) => _played.Add((clip.Name, volume));
        HapticsController.device = new RecordingHaptics(_impacts);
    }

    public void Dispose()
    {
        RemoveController();
        HapticsController.device = new DesktopHaptics();
        // The haptics switch is static, so the case that stores vibration as off must not carry
        // over into later tests.
        HapticsController.SetHapticsState(true);
    }

    private void RemoveController()
    {
        if (GameObject.Find(SoundController.ObjectName) is { } controller)
        {
            GameObject.Destroy(controller);
            _host.Step();
        }
    }

    private void StartController()
    {
        // The silent output is assigned before the first step, so the controller has it by the
        // time the host runs a frame.
        new GameObject(SoundController.ObjectName).AddComponent<SoundController>().output = _output;
        _host.Step();
    }

    [Theory]
    [InlineData(true, true, 1f, 1)]
    [InlineData(false, true, 0f, 1)]
    [InlineData(true, false, 1f, 0)]
    public void Stored_switches_set_the_music_and_effect_volumes(bool music, bool sound, float musicVolume, int effectsHeard)
    {
        DataManager.SetBool(SoundController.MusicSettingKey, music);
        DataManager.SetBool(SoundController.SoundSettingKey, sound);
        StartController();

        SoundController.ApplyStoredSettings();
        SoundController.PlaySound(SoundController.ButtonClick);

        // The clip is expected even with music off: the switch shows in the volume, not in the
        // clip.
        Assert.Equal("BGSound", _output.Music?.Name);
        Assert.Equal(musicVolume, _output.MusicVolume);
        Assert.Equal(effectsHeard, _played.Count(play => play is { Clip: "ButtonClick", Volume: 1f }));
        // Counting all plays as well rules out extra sounds or other volumes.
        Assert.Equal(effectsHeard, _played.Count);
    }

    [Fact]
    public void First_run_float_settings_read_as_on_and_sounds_before_a_controller_do_nothing()
    {
        Assert.Null(SoundController.SpinWin);
        SoundController.PlaySound(SoundController.SpinWin);
        Assert.False(SoundController.isplaying(SoundController.SpinWin));

        // Floats sit under keys that hold booleans elsewhere; 90 and 170 must read as on and give
        // volume 1, not scale it.
        DataManager.SetFloat(SoundController.SoundSettingKey, 90f);
        DataManager.SetFloat(SoundController.MusicSettingKey, 170f);
        StartController();
        SoundController.ApplyStoredSettings();
        SoundController.PlaySound(SoundController.SpinWin);

        Assert.Equal(1f, _output.MusicVolume);
        Assert.Equal([("SpinWin", 1f)], _played);
    }

    [Theory]
    [InlineData(true, new[] { HapticFeedback.Light, HapticFeedback.Medium, HapticFeedback.Heavy })]
    [InlineData(false, new HapticFeedback[0])]
    public void Impacts_reach_the_motor_only_while_vibration_is_on(bool vibration, HapticFeedback[] expected)
    {
        DataManager.SetBool(SoundController.VibrationSettingKey, vibration);
        SoundController.ApplyStoredSettings();

        HapticsController.LowHapticImpact();
        HapticsController.MediumHapticImpact();
        HapticsController.HeavyHapticImpact();

        Assert.Equal(expected, _impacts);
    }

    private sealed class RecordingHaptics(List<HapticFeedback> impacts) : IHaptics
    {
        public void Impact(HapticFeedback feedback) => impacts.Add(feedback);
    }
}
