using Veverovi.Engine.Core;
using Veverovi.Game.Economy;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// The bridge from one element's cells to the transition effects of its character: the rules push the
/// filled count and the limit in, and the screen tells it when to move the look.
/// </summary>
public sealed class ModelPartMeshView : Behaviour, IElementProgressView
{
    public List<IElementTransitionEffect> materialProperties = [];
    private long m_currentActiveCells;
    private long m_totalCells;

    public ModelType modelType { get; set; }
    public ElementType elementType { get; set; }

    public long CurrentActiveCells
    {
        set => m_currentActiveCells = value;
    }

    public long TotalCells
    {
        set
        {
            foreach (var effect in materialProperties)
            {
                effect.MaxCell = value;
            }
            m_totalCells = value;
        }
    }

    public long totalCells => m_totalCells;

    /// <summary>
    /// Takes on a character's effects once its model is built: they get the element's limit and cells at once
    /// and show them silently, as a loaded look does.
    /// </summary>
    public void Attach(IEnumerable<IElementTransitionEffect> effects)
    {
        foreach (var effect in effects)
        {
            effect.MaxCell = m_totalCells;
            effect.CurrentTotalCell = m_currentActiveCells;
            effect.UpdateProgress(silent: true);
            materialProperties.Add(effect);
        }
    }

    /// <summary>After a press: the look moves with the effects' one-shot feedback.</summary>
    public void UpdateProgress() => Push(silent: false);

    /// <summary>On loading: the look jumps to the saved progress without any feedback.</summary>
    public void ManualUpdate() => Push(silent: true);

    /// <summary>Replays the current progress silently; the value given is not used.</summary>
    public void SetProgressValue(float value)
    {
        foreach (var effect in materialProperties)
        {
            effect.UpdateProgress(silent: true);
        }
    }

    private void Push(bool silent)
    {
        foreach (var effect in materialProperties)
        {
            effect.CurrentTotalCell = m_currentActiveCells;
            effect.UpdateProgress(silent);
        }
    }
}
