using Veverovi.Engine.Core;
using Veverovi.Game.UI.UIScreenManager;

namespace Veverovi.Game.Startup;

/// <summary>The curtain over the game scene while it starts; it is lifted at the last start step.</summary>
public sealed class LoadingView : BaseScreen
{
    public LoadingView(GameObject curtain)
    {
        contextObject = curtain;
    }
}
