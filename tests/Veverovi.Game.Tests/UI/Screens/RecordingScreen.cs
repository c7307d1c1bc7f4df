using Veverovi.Engine.Core;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Tests.UI.Screens;

/// <summary>A screen that writes down every step the manager asks of it, and closes on request when told it may.</summary>
public abstract class RecordingScreen : BaseScreen
{
    public readonly List<string> calls = [];
    public bool closable;
    public bool failsToPrepare;

    /// <summary>Gives the screen the content that showing and hiding switch, or none.</summary>
    public void UseContent(GameObject? content) => contextObject = content;

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        calls.Add("prepare in " + Describe(hashtable));
        if (failsToPrepare)
        {
            throw new InvalidOperationException("the screen could not fill itself");
        }
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable) => calls.Add("prepare out " + Describe(hashtable));

    public override void RunScreenInAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        calls.Add("run in " + Describe(hashtable));
        base.RunScreenInAnimation(hashtable, action);
    }

    public override void RunScreenOutAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        calls.Add("run out " + Describe(hashtable));
        base.RunScreenOutAnimation(hashtable, action);
    }

    public override bool TryClose()
    {
        if (!closable)
        {
            return false;
        }
        this.Hide();
        return true;
    }

    private static string Describe(UIManager.DataBundle? bundle) =>
        bundle is null ? "without bundle" : "with " + string.Join(",", bundle.hashtable.Keys);
}
