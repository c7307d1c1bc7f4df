using System.Numerics;
using Veverovi.Engine.Core;

namespace Veverovi.Game.UI.SafeArea;

/// <summary>
/// Moves the settings button clear of the punch-hole camera of two phones of the S10 series (model codes with
/// 973 or 975 after the hyphen, such as "SM-G975F"), once on its first frame. The test switch applies the
/// offset as well, on any device.
/// </summary>
public sealed class SettingsBtnAdjustment : Behaviour
{
    private readonly Vector2 uiOffset;
    private readonly bool testUIOffset;

    public SettingsBtnAdjustment(Vector2 uiOffset, bool testUIOffset = false)
    {
        this.uiOffset = uiOffset;
        this.testUIOffset = testUIOffset;
    }

    /// <summary>The model text read on the first frame.</summary>
    public string deviceModel { get; private set; } = "";

    /// <summary>True for a model whose part after the first hyphen has "973" or "975" as its second to fourth characters.</summary>
    public static bool HasPunchHoleAtTheSettingsButton(string model)
    {
        var parts = model.Split('-');
        if (parts.Length < 2 || parts[1].Length < 4)
        {
            return false;
        }
        var code = parts[1].AsSpan(1, 3);
        return code.SequenceEqual("973") || code.SequenceEqual("975");
    }

    protected override void Start()
    {
        if (testUIOffset)
        {
            ElementShift.By(this, uiOffset);
        }
        deviceModel = host.Device.deviceModel;
        if (HasPunchHoleAtTheSettingsButton(deviceModel))
        {
            ElementShift.By(this, uiOffset);
        }
    }
}
