namespace Veverovi.Bench;

/// <summary>The desktop's processor use while another window had the focus (cores busy, 1 = one core), and whether it said it rested.</summary>
internal sealed record PausedFigures(double CoresBusy, bool SaidItRested);
