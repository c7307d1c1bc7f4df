namespace Veverovi.Game.UI.UIScreenManager;

public partial class UIManager
{
    /// <summary>The animation a screen's content plays when it comes in or goes out; it must always call back.</summary>
    public interface UScreenAnimation
    {
        void PrepareForInAnimation(UScreen uScreen, DataBundle? hashtable);

        void PrepareForOutAnimation(UScreen uScreen, DataBundle? hashtable);

        void RunScreenInAnimation(UScreen uScreen, DataBundle? hashtable, Action? action);

        void RunScreenOutAnimation(UScreen uScreen, DataBundle? hashtable, Action? action);
    }
}
