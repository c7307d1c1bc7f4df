namespace Veverovi.Game.UI.UIScreenManager;

public partial class UIManager
{
    /// <summary>The parameters a screen fills itself from when it is shown.</summary>
    public sealed class DataBundle
    {
        public Dictionary<string, object?> hashtable { get; } = new();
    }
}
