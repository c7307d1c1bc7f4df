using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Engine.UI;

/// <summary>
/// The root of a UI tree. It fills the 1080 x 1920 reference canvas; canvases with a higher sort order are
/// drawn over, and take touches before, those with a lower one. Put it on a root object with a rect transform.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value)
            {
                return;
            }
            _sortingOrder = value;
            UserInterface.Of(host).SortOrderChanged();
        }
    }

    public RectTransform rectTransform =>
        transform as RectTransform ?? throw new InvalidOperationException($"Canvas '{name}' needs a rect transform");

    protected override void Awake()
    {
        rectTransform.pivot = new Vector2(0.5f, 0.5f);
        rectTransform.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
    }

    protected override void OnEnable() => UserInterface.Of(host).Register(this);

    protected override void OnDisable() => UserInterface.Of(host).Unregister(this);
}
