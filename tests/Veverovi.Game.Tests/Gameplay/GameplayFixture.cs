using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Platform;
using Veverovi.Game.Services;
using Veverovi.Game.Tests.Economy;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Tests.Gameplay;

/// <summary>
/// A loaded game on the shipped content with a headless host, the UI on a scripted device and one canvas
/// whose full area the pieces under test are built into. Real buttons are pressed at their centres.
/// </summary>
internal sealed class GameplayFixture : IDisposable
{
    public GameplayFixture()
    {
        UserInterface.Install(host, input);
        TweenStage.Attach(host, new Random(5));
        AdsManager.Use(ads);
        canvas = (RectTransform)new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>().transform;
        host.Step();
    }

    public HeadlessHost host { get; } = new();
    public ScriptedInput input { get; } = new();
    public TestGame test { get; } = new();
    public ScriptedAds ads { get; } = new();
    public RectTransform canvas { get; }

    /// <summary>A full-canvas area to build a piece into.</summary>
    public RectTransform Area(string name) => Ui.Element(canvas, name).Fill();

    /// <summary>Presses and releases at the centre of the element, then lets the frames play.</summary>
    public void Click(Button button)
    {
        host.Step();
        var centre = UiQuery.CentreOf(button.gameObject) ?? throw new InvalidOperationException(button + " is not on the canvas");
        Assert.Same(button, UiQuery.TopmostAt(host, centre)?.GetComponentInParent<Button>());
        input.Click(centre);
        host.StepFrames(input.pendingFrames + 1);
    }

    public void Dispose()
    {
        AdsManager.Use(null);
        test.Dispose();
    }
}
