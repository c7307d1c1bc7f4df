namespace Veverovi.Engine.Hosting;

/// <summary>Device facts a test or a scripted run sets by hand; the defaults describe a capable, online device.</summary>
public sealed class HeadlessDeviceInfo : IDeviceInfo
{
    public string deviceModel { get; set; } = "Headless";
    public int graphicsShaderLevel { get; set; } = 50;
    public string language { get; set; } = "en-US";
    public string applicationVersion { get; set; } = "1.0.0";
    public string applicationIdentifier { get; set; } = "com.veverovi.makeover";
    public InternetReachability internetReachability { get; set; } = InternetReachability.ViaLocalAreaNetwork;
}
