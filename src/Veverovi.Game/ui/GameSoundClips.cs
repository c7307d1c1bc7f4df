/*
 * Synthesizes the game's sounds in code: each Make method layers tones on a ClipBuilder at start
 * times in seconds, then calls Build with the clip's name and peak level. Slide and AddBellPluck
 * are the voices several of them share. The constructor is private, so the clips come from Shared,
 * whose first use runs the property initializers and with them all the synthesis. Later readers
 * get the same AudioClip objects.
 */
using Veverovi.Engine.Audio;

namespace Veverovi.Game.UI;

/// <summary>
/// Every sound of the game, synthesized from sine and triangle tones: short, soft and musical. Effects peak
/// below the music so nothing is louder than the music loop. Built once per run and shared.
/// </summary>
public sealed class GameSoundClips
{
    /// <summary>
    /// Upper level for effects; quieter ones scale it down in their Build call, as SpinWheel does
    /// with 0.42 * 0.7 = 0.294.
    /// </summary>
    private const float EffectPeak = 0.42f;
    private const float MusicPeak = 0.6f;

    /// <summary>
    /// Lazy's default mode lets a single thread run the factory while others wait, so simultaneous
    /// first calls still end up with one set. That first call bears the cost of every clip.
    /// </summary>
    private static readonly Lazy<GameSoundClips> SharedClips = new(() => new GameSoundClips());

    private GameSoundClips()
    {
    }

    public static GameSoundClips Shared => SharedClips.Value;

    public AudioClip Music { get; } = MakeMusicLoop();
    public AudioClip ButtonClick { get; } = MakeButtonClick();
    public AudioClip CarChange { get; } = MakeCarChange();
    public AudioClip CarParts { get; } = MakeCarParts();
    public AudioClip SparkPlug { get; } = MakeSparkPlug();
    public AudioClip Upgrade { get; } = MakeUpgrade();
    public AudioClip PopupClose { get; } = MakePopupClose();
    public AudioClip SpeedStart { get; } = MakeSpeedStart();
    public AudioClip SpeedActivated { get; } = MakeSpeedActivated();
    public AudioClip SpinWheel { get; } = MakeSpinWheel();
    public AudioClip SpinWin { get; } = MakeSpinWin();
    public AudioClip TimeTravel { get; } = MakeTimeTravel();
    public AudioClip DoorClose01 { get; } = MakeDoorKnock();
    public AudioClip DoorClose02 { get; } = MakeHoodClose();
    public AudioClip OfflineCollection { get; } = MakeOfflineCollection();

    /// <summary>
    /// Kept by hand, so a new clip property has to be added here as well. Each read builds a new
    /// list around the same clips.
    /// </summary>
    public IReadOnlyList<AudioClip> All =>
    [
        Music, ButtonClick, CarChange, CarParts, SparkPlug, Upgrade, PopupClose, SpeedStart, SpeedActivated,
        SpinWheel, SpinWin, TimeTravel, DoorClose01, DoorClose02, OfflineCollection,
    ];

    /// <summary>
    /// Notes count in semitones: 12 more is an octave up, and 60, 64, 67 is a C major chord.
    /// </summary>
    private static double Hz(int note) => Notes.Hz(note);

    /// <summary>
    /// The decay is used twice, for the envelope and for the tone's own length, while seconds times
    /// only the glide: the first tone of ButtonClick glides for 0.045 and decays over 0.06.
    /// </summary>
    private static Tone Slide(Waveform waveform, double fromHz, double toHz, double seconds, double decay, float gain) =>
        new(waveform, new PitchSlide(fromHz, toHz, seconds), Envelope.Pluck(decay), decay, gain);

    /// <summary>A plucked note with a quieter sine an octave up, the game's basic "bell-pluck" voice.</summary>
    private static ClipBuilder AddBellPluck(ClipBuilder mix, int note, double at, double decay, float gain) => mix
        .Add(Tone.Pluck(Waveform.Triangle, Hz(note), decay, gain), at)
        .Add(Tone.Pluck(Waveform.Sine, Hz(note + 12), decay * 0.6, gain * 0.3f), at);

    private static AudioClip MakeButtonClick() => new ClipBuilder()
        .Add(Slide(Waveform.Sine, 900, 480, 0.045, 0.06, 1f), 0)
        .Add(Slide(Waveform.Triangle, 1800, 960, 0.045, 0.03, 0.15f), 0)
        .Build("ButtonClick", EffectPeak);

    private static AudioClip MakeCarChange()
    {
        var mix = new ClipBuilder();
        // The second note, seven semitones higher, enters at 0.07 while the first, with its 0.25
        // decay, is still ringing.
        foreach (var (note, at) in new[] { (76, 0.0), (83, 0.07) })
        {
            mix.Add(Tone.Pluck(Waveform.Triangle, Hz(note), 0.25, 1f) with { Chorus = Chorus.Soft }, at);
            mix.Add(Tone.Pluck(Waveform.Sine, Hz(note + 12), 0.15, 0.3f), at);
        }
        return mix.Build("CarChange", EffectPeak);
    }

    /// <summary>
    /// The main tone starts 3% flat and bends up to note 79 within 0.02 seconds; note 91 doubles it
    /// an octave higher.
    /// </summary>
    private static AudioClip MakeCarParts() => new ClipBuilder()
        .Add(Slide(Waveform.Triangle, Hz(79) * 0.97, Hz(79), 0.02, 0.12, 1f), 0)
        .Add(Tone.Pluck(Waveform.Sine, Hz(91), 0.06, 0.35f), 0)
        .Build("CarParts", EffectPeak * 0.9f);

    /// <summary>
    /// The second tone has twice the frequencies of the first, 520 to 1240 against 260 to 620, so
    /// it follows the glide an octave above.
    /// </summary>
    private static AudioClip MakeSparkPlug() => new ClipBuilder()
        .Add(new Tone(Waveform.Sine, new PitchSlide(260, 620, 0.07), new Envelope(0.004, 0.11, 0f, 0.02), 0.11, 1f), 0)
        .Add(new Tone(Waveform.Sine, new PitchSlide(520, 1240, 0.07), new Envelope(0.004, 0.06, 0f, 0.02), 0.06, 0.2f), 0)
        .Build("SparkPlugButton", EffectPeak);

    private static AudioClip MakeUpgrade()
    {
        var mix = new ClipBuilder();
        // A rising C major triad; with a 0.18 decay the first note still sounds when the third
        // enters at 0.12.
        foreach (var (note, at) in new[] { (72, 0.0), (76, 0.06), (79, 0.12) })
        {
            AddBellPluck(mix, note, at, 0.18, 1f);
        }
        return mix.Build("UpgradeButton", EffectPeak);
    }

    private static AudioClip MakePopupClose() => new ClipBuilder()
        .Add(Slide(Waveform.Sine, 640, 300, 0.08, 0.1, 1f), 0)
        .Add(Slide(Waveform.Triangle, 320, 150, 0.08, 0.08, 0.3f), 0)
        .Build("PopupCloseButton", EffectPeak);

    /// <summary>
    /// The closing pluck enters at 0.33, just before the 0.35 second rise ends, so no gap opens
    /// between them.
    /// </summary>
    private static AudioClip MakeSpeedStart() => new ClipBuilder()
        .Add(new Tone(Waveform.Triangle, new PitchSlide(330, 1320, 0.35), new Envelope(0.05, 0.3, 0f, 0.08), 0.35, 0.8f)
        {
            Chorus = Chorus.Soft,
        }, 0)
        .Add(Tone.Pluck(Waveform.Sine, Hz(88), 0.3, 0.5f), 0.33)
        .Build("Speed_Start", EffectPeak);

    private static AudioClip MakeSpeedActivated()
    {
        var mix = new ClipBuilder();
        int[] shimmer = [79, 83, 86, 91, 86, 83, 79, 83, 86, 91, 95, 91];
        // Twelve notes 0.09 apart put the last at 0.99 seconds, and each 0.35 pluck reaches over
        // the next three.
        for (var i = 0; i < shimmer.Length; i++)
        {
            mix.Add(Tone.Pluck(Waveform.Sine, Hz(shimmer[i]), 0.35, 0.5f) with { Chorus = Chorus.Soft }, i * 0.09);
        }
        return mix.Build("Speed_Activated", EffectPeak * 0.8f);
    }

    /// <summary>Ticks of a slowing wheel: each gap a little longer than the one before.</summary>
    private static AudioClip MakeSpinWheel()
    {
        var mix = new ClipBuilder();
        var tick = 0;
        // The time advances by the old gap before the gap grows by 9%, so ticks fall at 0, 0.05,
        // 0.1045 and so on. The 21st, near 2.56 seconds, is the last, because the next gap would
        // be about 0.305. A starting gap of zero would never end the loop.
        for (var (at, gap) = (0.0, 0.05); gap < 0.3; at += gap, gap *= 1.09, tick++)
        {
            var tone = new Tone(Waveform.Triangle, new PitchSlide(1900, 1500, 0.01), new Envelope(0.001, 0.025, 0f, 0.005), 0.025,
                tick % 2 == 0 ? 1f : 0.8f);
            mix.Add(tone, at);
        }
        return mix.Build("SpinWheel", EffectPeak * 0.7f);
    }

    private static AudioClip MakeSpinWin()
    {
        var mix = new ClipBuilder();
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            AddBellPluck(mix, arpeggio[i], i * 0.08, 0.3, 0.8f);
        }
        // The same four notes return as a held chord at 0.32, one 0.08 step after the last pluck
        // at 0.24. Changing the arpeggio's length or spacing means moving that time too.
        foreach (var note in arpeggio)
        {
            mix.Add(new Tone(Waveform.Sine, PitchSlide.Steady(Hz(note)), new Envelope(0.02, 0.3, 0.4f, 0.6), 0.5, 0.35f)
            {
                Chorus = Chorus.Soft,
            }, 0.32);
        }
        return mix.Build("SpinWin", EffectPeak);
    }

    /// <summary>
    /// One voice falls while another, starting 0.1 later, climbs; the final pluck waits until 0.6,
    /// when both glides have run their time.
    /// </summary>
    private static AudioClip MakeTimeTravel() => new ClipBuilder()
        .Add(new Tone(Waveform.Sine, new PitchSlide(1400, 260, 0.5), new Envelope(0.08, 0.2, 0.7f, 0.25), 0.5, 0.7f)
        {
            Chorus = new Chorus(4, 25),
        }, 0)
        .Add(new Tone(Waveform.Triangle, new PitchSlide(260, 880, 0.5), new Envelope(0.08, 0.2, 0.6f, 0.2), 0.45, 0.35f)
        {
            Chorus = Chorus.Soft,
        }, 0.1)
        .Add(Tone.Pluck(Waveform.Sine, Hz(81), 0.4, 0.6f), 0.6)
        .Build("TimeTravel", EffectPeak);

    private static AudioClip MakeDoorKnock() => new ClipBuilder()
        .Add(Slide(Waveform.Sine, 190, 110, 0.06, 0.12, 1f), 0)
        .Add(Tone.Pluck(Waveform.Triangle, 420, 0.03, 0.25f), 0)
        .Add(Tone.Pluck(Waveform.Triangle, 1200, 0.015, 0.15f), 0.09)
        .Build("DoorClose_01", EffectPeak);

    /// <summary>
    /// The low thud is placed at 0.2, where the sweep's own 0.2 seconds are up, so the sweep leads
    /// into it.
    /// </summary>
    private static AudioClip MakeHoodClose() => new ClipBuilder()
        .Add(new Tone(Waveform.Triangle, new PitchSlide(320, 140, 0.22), new Envelope(0.03, 0.2, 0f, 0.05), 0.2, 0.5f)
        {
            Chorus = new Chorus(3, 20),
        }, 0)
        .Add(Slide(Waveform.Sine, 120, 80, 0.05, 0.15, 1f), 0.2)
        .Build("DoorClose_02", EffectPeak);

    private static AudioClip MakeOfflineCollection()
    {
        var mix = new ClipBuilder();
        int[] cascade = [84, 86, 88, 91, 93, 96];
        for (var i = 0; i < cascade.Length; i++)
        {
            AddBellPluck(mix, cascade[i], i * 0.055, 0.22, 0.8f);
        }
        // Two notes of the cascade are held from 0.33, the next 0.055 step after its sixth note at
        // 0.275.
        foreach (var note in new[] { 84, 91 })
        {
            mix.Add(new Tone(Waveform.Sine, PitchSlide.Steady(Hz(note)), new Envelope(0.01, 0.5, 0f, 0.1), 0.5, 0.4f), 0.33);
        }
        return mix.Build("OfflineCollection", EffectPeak);
    }

    /// <summary>
    /// Four bars at 100 beats a minute over C, A minor, F and G: a chorused triangle pad, a sine bass on
    /// beats one and three, and an eighth-note bell melody. Tails past the end wrap into the start.
    /// </summary>
    private static AudioClip MakeMusicLoop()
    {
        // 60 seconds / 100 beats = 0.6, so a bar lasts 2.4 seconds and the four-bar loop 9.6.
        const double beat = 0.6;
        const double bar = beat * 4;
        (int Bass, int[] Pad, int[] Melody)[] bars =
        [
            (48, [60, 64, 67], [72, 76, 79, 84, 79, 76, 74, 76]),
            (45, [57, 60, 64], [69, 72, 76, 81, 76, 72, 71, 72]),
            (41, [57, 60, 65], [69, 72, 77, 81, 77, 72, 74, 72]),
            (43, [55, 59, 62], [67, 71, 74, 79, 74, 71, 74, 76]),
        ];
        var mix = ClipBuilder.Loop(bar * bars.Length);
        for (var b = 0; b < bars.Length; b++)
        {
            var start = b * bar;
            foreach (var note in bars[b].Pad)
            {
                // Held for 2.2 of the bar's 2.4 seconds, so the chord's fade runs on into the next
                // bar and softens the change.
                mix.Add(new Tone(Waveform.Triangle, PitchSlide.Steady(Hz(note)), new Envelope(0.35, 0.5, 0.6f, 0.8), bar - 0.2, 0.12f)
                {
                    Chorus = Chorus.Soft,
                }, start);
            }
            // Beats count from zero here: 0 and 2 start the bass at 0 and 1.2 seconds into the
            // bar.
            foreach (var onBeat in new[] { 0, 2 })
            {
                mix.Add(new Tone(Waveform.Sine, PitchSlide.Steady(Hz(bars[b].Bass)), new Envelope(0.01, 0.4, 0.3f, 0.3), beat * 1.5, 0.35f),
                    start + onBeat * beat);
            }
            // Eight steps of 0.3 seconds fill the 2.4 second bar exactly, so each melody row needs
            // eight notes. Even steps fall on the beat and are played louder, 0.18 against 0.13.
            for (var step = 0; step < bars[b].Melody.Length; step++)
            {
                AddBellPluck(mix, bars[b].Melody[step], start + step * beat / 2, 0.35, step % 2 == 0 ? 0.18f : 0.13f);
            }
        }
        return mix.Build("BGSound", MusicPeak);
    }
}
