namespace Veverovi.Engine.Audio;

/// <summary>Equal-tempered pitches by MIDI note number (60 is middle C, 69 is A at 440 Hz).</summary>
public static class Notes
{
    public const int C4 = 60;

    public static double Hz(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
