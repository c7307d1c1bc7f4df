namespace Veverovi.Engine.Audio;

public enum Waveform
{
    /// <summary>Pure and round; bells, pops and bass.</summary>
    Sine,

    /// <summary>Soft odd overtones; plucks and pads.</summary>
    Triangle,
}
