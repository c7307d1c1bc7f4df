using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.SafeArea;

/// <summary>Moves its element out of a cut-out's way once, on the first announcement of a cut-out while it is enabled.</summary>
public sealed class NotchAdjustment : Behaviour
{
    private readonly Vector2 androidNotchOffset;

    public NotchAdjustment(Vector2 androidNotchOffset) => this.androidNotchOffset = androidNotchOffset;

    private bool _applied;

    protected override void OnEnable() => NotchDetection.OnNotchDetected += Shift;

    protected override void OnDisable() => NotchDetection.OnNotchDetected -= Shift;

    private void Shift()
    {
        if (_applied)
        {
            return;
        }
        _applied = true;
        ElementShift.By(this, androidNotchOffset);
    }
}
