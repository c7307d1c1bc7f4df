using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.SafeArea;

/// <summary>
/// Tells the interface when the device has a cut-out: every frame it compares the height of the screen's safe
/// area with a full-screen panel and announces a difference. The test switch announces once instead and ends
/// the comparisons, so a layout can be tried on a device without a cut-out.
/// </summary>
public sealed class NotchDetection : Behaviour
{
    /// <summary>Heights closer than this are the same; layout rounding must not count as a cut-out.</summary>
    public const float HeightTolerance = 0.5f;

    private readonly RectTransform Panel;
    private readonly bool testNotchUI;

    /// <param name="panel">A panel filling the window's height, to compare the safe area with.</param>
    /// <param name="testNotchUI">Announce a cut-out once on any device, to try the layout.</param>
    public NotchDetection(RectTransform panel, bool testNotchUI = false)
    {
        Panel = panel;
        this.testNotchUI = testNotchUI;
    }

    private bool _testAnnounced;

    public static event Action? OnNotchDetected;

    /// <summary>The safe area as last compared; all zero before the first comparison.</summary>
    public Rect LastSafeArea { get; private set; }

    protected override void Update()
    {
        if (_testAnnounced)
        {
            return;
        }
        LastSafeArea = host.Screen.safeArea;
        if (MathF.Abs(SafeHeightOnCanvas() - Panel.rect.Height) > HeightTolerance)
        {
            OnNotchDetected?.Invoke();
        }
        if (testNotchUI)
        {
            _testAnnounced = true;
            OnNotchDetected?.Invoke();
        }
    }

    /// <summary>
    /// The safe area is measured in window pixels and the panel in canvas units; the panel fills the window's
    /// height, so the safe height is scaled by the same factor before the two are compared.
    /// </summary>
    private float SafeHeightOnCanvas() =>
        host.Screen.height <= 0 ? Panel.rect.Height : LastSafeArea.Height * Panel.rect.Height / host.Screen.height;
}
