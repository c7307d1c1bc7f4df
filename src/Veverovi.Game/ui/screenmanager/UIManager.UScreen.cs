namespace Veverovi.Game.UI.UIScreenManager;

public partial class UIManager
{
    /// <summary>What the manager needs of a screen: prepare and run steps for showing and hiding it.</summary>
    public interface UScreen
    {
        void PrepareForInAnimation(DataBundle? hashtable);

        void PrepareForOutAnimation(DataBundle? hashtable);

        void RunScreenInAnimation(DataBundle? hashtable, Action? action);

        void RunScreenOutAnimation(DataBundle? hashtable, Action? action);

        bool IsScreenActive();
    }
}
