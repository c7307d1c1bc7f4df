/*
 * Builds a large, constantly changing interface on a headless host, all within the constructor.
 * The interface, tween and draw stages are installed first, then the list is filled to its exact
 * size, and last the tweens and routines are spread over it. Make records each object and its
 * graphics in two lists; the filling loops count the one and the strides are worked out from the
 * other. New objects must therefore go through Make, and before StartTweens.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Bench;

/// <summary>
/// A headless host carrying a busy screen: a scrolling list of shop rows (card, icon, name, price, buy
/// button with caption, progress bar) that makes up exactly <see cref="UiObjectCount"/> UI objects, with
/// <see cref="TweenCount"/> endless tweens and <see cref="RoutineCount"/> blinking routines spread over them.
/// It draws through the headless renderer, so a frame is the whole frame a headless run pays for.
/// </summary>
internal sealed class BusyUiScene
{
    public const int UiObjectCount = 2000;
    public const int TweenCount = 500;
    public const int RoutineCount = 100;

    /// <summary>
    /// Must equal the number of objects AddRow makes (card, icon, name, price, buy, caption, bar,
    /// fill), or the total and the row numbers go wrong.
    /// </summary>
    private const int RowObjects = 8;
    private const float RowHeight = 120f;

    private readonly List<RectTransform> _elements = [];
    /// <summary>
    /// Kept in creation order, so stepping through it evenly reaches rows from the top of the list
    /// to the bottom.
    /// </summary>
    private readonly List<Graphic> _graphics = [];

    public BusyUiScene(FontLibrary fonts)
    {
        Host = new HeadlessHost();
        UserInterface.Install(Host, new ScriptedInput(), fonts);
        TweenStage.Attach(Host);
        // The draw stage comes from the host's installed interface, so Install has to run before
        // this.
        Host.AddStage(FramePhase.Draw, UserInterface.Of(Host).CreateDrawStage(new HeadlessRenderer(fonts)));
        var content = BuildList();
        // Canvas, shop and rows already count as 3, so 249 rows bring the total to 1995 and
        // another would pass 2000. The division drops those 3: counts of 3 and 11 give rows 0 and
        // 1.
        while (_elements.Count + RowObjects <= UiObjectCount)
        {
            AddRow(content, _elements.Count / RowObjects);
        }
        // Single images make up the remainder, 5 with the present constants, so the total is
        // exact.
        while (_elements.Count < UiObjectCount)
        {
            Add(content, "spacer", typeof(Image));
        }
        StartTweens();
        StartRoutines();
    }

    public HeadlessHost Host { get; }

    public int ObjectCount => _elements.Count;

    private RectTransform BuildList()
    {
        var canvas = Make("Canvas", typeof(Canvas));
        var view = Add(canvas, "shop", typeof(Image), typeof(RectMask2D), typeof(ScrollRect));
        view.SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var content = Add(view, "rows", typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        content.SetPlacement(new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.pivot = new Vector2(0.5f, 1f);
        // The list takes its height from its rows, so it outgrows the view and there is something
        // to scroll.
        content.GetComponent<ContentSizeFitter>()!.verticalFit = FitMode.PreferredSize;
        var list = content.GetComponent<VerticalLayoutGroup>()!;
        list.spacing = 12f;
        list.childForceExpandHeight = false;
        view.GetComponent<ScrollRect>()!.content = content;
        return content;
    }

    private void AddRow(RectTransform list, int index)
    {
        var card = Add(list, "card", typeof(Image), typeof(HorizontalLayoutGroup), typeof(LayoutElement));
        card.GetComponent<LayoutElement>()!.preferredHeight = RowHeight;
        card.GetComponent<HorizontalLayoutGroup>()!.spacing = 16f;
        Add(card, "icon", typeof(Image));
        Label(card, "name", $"Procedure {index + 1}");
        Label(card, "price", $"{(index + 1) * 125} cells");
        var buy = Add(card, "buy", typeof(Image), typeof(Button));
        Label(buy, "caption", "Buy");
        var bar = Add(card, "bar", typeof(Image));
        var fill = Add(bar, "fill", typeof(Image)).GetComponent<Image>()!;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // The fill tween runs from this value to 1 and back, so the bar never empties fully.
        fill.fillAmount = 0.1f;
    }

    private void Label(RectTransform parent, string name, string text)
    {
        var label = Add(parent, name, typeof(Veverovi.Engine.UI.Text)).GetComponent<Veverovi.Engine.UI.Text>()!;
        label.text = text;
        label.fontSize = 36f;
    }

    /// <summary>One graphic in every few breathes, on every kind of element: bars fill and empty, the others pulse in scale or fade.</summary>
    private void StartTweens()
    {
        // Each tween gets its own block of stride graphics, and index % stride moves the pick
        // within the block so that it does not keep hitting the same kind of element. With 1998
        // graphics the stride is 3 and the picks begin 0, 4, 8, 9. No graphic is picked twice, and
        // the last pick stays inside the list.
        var stride = _graphics.Count / TweenCount;
        for (var index = 0; index < TweenCount; index++)
        {
            var graphic = _graphics[index * stride + index % stride];
            // Seven lengths from 0.8 to 1.7 seconds keep the tweens from all turning round in the
            // same frame.
            var seconds = 0.8f + index % 7 * 0.15f;
            // A filled bar matches the first arm whatever its index. Of the others, a remainder of
            // 0 pulses in scale, and 1 or 2 fades.
            Tween tween = (graphic, index % 3) switch
            {
                (Image { type: ImageType.Filled } bar, _) =>
                    Tweens.To(bar, () => bar.fillAmount, value => bar.fillAmount = value, 1f, seconds, "fill"),
                (_, 0) => graphic.transform.TweenLocalScale(1.1f, seconds),
                _ => Tweens.Alpha(graphic, () => graphic.color, value => graphic.color = value, 0.4f, seconds, "alpha"),
            };
            tween.WithLoops(-1, LoopMode.Yoyo).WithEase(Ease.InOutQuad);
        }
    }

    private void StartRoutines()
    {
        // With 1998 graphics the stride is 19, so the routines sit on graphics 1, 20, 39 and so
        // on.
        var stride = _graphics.Count / RoutineCount;
        for (var index = 0; index < RoutineCount; index++)
        {
            var blinker = _graphics[index * stride + 1].gameObject.AddComponent<BlinkingRoutine>();
            // Ten intervals from 0.2 to 1.1 seconds spread the wake-ups over different frames.
            blinker.intervalSeconds = 0.2f + index % 10 * 0.1f;
        }
    }

    /// <summary>
    /// The cast holds because RectTransform is put first among the components. Graphics are
    /// collected after construction, when the components exist.
    /// </summary>
    private RectTransform Make(string name, params Type[] components)
    {
        var element = (RectTransform)new GameObject(Host, name, [typeof(RectTransform), .. components]).transform;
        _elements.Add(element);
        _graphics.AddRange(element.gameObject.components.OfType<Graphic>());
        return element;
    }

    private RectTransform Add(Transform parent, string name, params Type[] components)
    {
        var element = Make(name, components);
        element.SetParent(parent, worldPositionStays: false);
        return element;
    }
}
