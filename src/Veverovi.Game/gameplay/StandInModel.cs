using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay;

/// <summary>
/// Plays a character model on stage for the flat bust of the studio: the bottom bar slides and hides this object
/// in stage units, and the bust follows it across the canvas, so switching characters still slides and a locked
/// character still leaves the chair empty for its silhouette.
/// </summary>
public sealed class StandInModel : Behaviour
{
    /// <summary>A slide from 15 units left of the chair starts a full canvas width away, out of sight.</summary>
    public const float PixelsPerStageUnit = 72f;

    public RectTransform? bust;
    private float _restX;

    public static StandInModel For(RectTransform? bust)
    {
        var model = new GameObject("StandInModel").AddComponent<StandInModel>();
        model.bust = bust;
        model._restX = bust?.anchoredPosition.X ?? 0f;
        return model;
    }

    protected override void OnEnable() => bust?.Show(true);

    protected override void OnDisable() => bust?.Show(false);

    protected override void LateUpdate()
    {
        if (bust is not null)
        {
            bust.anchoredPosition = bust.anchoredPosition with { X = _restX + transform.localPosition.X * PixelsPerStageUnit };
        }
    }
}
