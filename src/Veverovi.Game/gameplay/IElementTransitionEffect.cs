namespace Veverovi.Game.Gameplay;

/// <summary>One effect that turns an element's fill progress into a change of the character's look.</summary>
public interface IElementTransitionEffect
{
    long MaxCell { set; }

    long CurrentTotalCell { set; }

    /// <summary>Moves the look to the current progress; silently at once, or with the effect's one-shot feedback.</summary>
    void UpdateProgress(bool silent);
}
