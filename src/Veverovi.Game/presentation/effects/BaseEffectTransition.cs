using Veverovi.Engine.Core;
using Veverovi.Game.Economy;
using Veverovi.Game.Gameplay;

namespace Veverovi.Game.Presentation.Effects;

/// <summary>
/// Turns an element's fill (cells of its limit) into one visual property. The driver writes the limit and the
/// current cells, then asks for an update: silent when restoring a look, audible (with one-shot feedback) right
/// after the player added cells. Until real numbers arrive an effect shows its finished look (1000 of 1000).
/// </summary>
public abstract class BaseEffectTransition : Behaviour, IElementTransitionEffect
{
    public const long DefaultCells = 1000;

    private long maxCell = DefaultCells;
    private long currentTotalCell = DefaultCells;

    /// <summary>Receives the shaped progress of an effect.</summary>
    public interface IMProperty
    {
        void SetValue(float propertyValue, bool silentUpdate);
    }

    /// <summary>The element's cell limit; written by the driver, read only through the update.</summary>
    public long MaxCell
    {
        set => maxCell = value;
    }

    public long CurrentTotalCell
    {
        get => currentTotalCell;
        set => currentTotalCell = value;
    }

    public AnimationCurve curve { get; set; } = AnimationCurve.Linear;

    /// <summary>The last progress handed to <see cref="SetValue"/>.</summary>
    public float currentProgress { get; private set; }

    /// <summary>The last curve output, which subclasses read after the base update.</summary>
    public float curveValue { get; private set; }

    protected IMProperty? mProperty { get; private set; }

    /// <summary>True for effects whose target only exists once every object of the scene has woken.</summary>
    protected virtual bool InstallsOnFirstFrame => false;

    /// <summary>False for effects that wait for the driver before touching their target.</summary>
    protected virtual bool AppliesWhenInstalled => true;

    /// <summary>
    /// Counts are taken by absolute value and the current count is clamped to the limit, both written back, so
    /// the driver can read the visual fill from <see cref="CurrentTotalCell"/>. The curve is applied here and
    /// again in <see cref="SetValue"/>: the property receives curve(curve(progress)).
    /// </summary>
    public virtual void UpdateProgress(bool silentUpdate)
    {
        currentTotalCell = Math.Abs(currentTotalCell);
        maxCell = Math.Abs(maxCell);
        if (currentTotalCell > maxCell)
        {
            currentTotalCell = maxCell;
        }
        SetValue(curve.Evaluate(FillRatio()), silentUpdate);
    }

    public void SetValue(float progress, bool silentUpdate)
    {
        currentProgress = progress;
        curveValue = curve.Evaluate(progress);
        mProperty?.SetValue(curveValue, silentUpdate);
    }

    /// <summary>The property this effect hands its value to; null for none.</summary>
    protected abstract IMProperty? CreateProperty();

    /// <summary>Prepares the effect's target (a morpher's mesh copy) before the first value reaches it.</summary>
    protected virtual void PrepareTarget()
    {
    }

    protected override void Awake()
    {
        if (!InstallsOnFirstFrame)
        {
            Install();
        }
    }

    protected override void Start()
    {
        if (InstallsOnFirstFrame)
        {
            Install();
        }
    }

    /// <summary>An element without cells to fill counts as done, instead of the undefined 0 / 0.</summary>
    private float FillRatio() => maxCell == 0 ? 1f : (float)currentTotalCell / maxCell;

    private void Install()
    {
        PrepareTarget();
        mProperty = CreateProperty();
        if (AppliesWhenInstalled)
        {
            UpdateProgress(true);
        }
    }
}
