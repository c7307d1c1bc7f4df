namespace Veverovi.Engine.Hosting;

/// <summary>What the platform tells the game about the device and the installed application.</summary>
public interface IDeviceInfo
{
    /// <summary>The maker's model text, e.g. "samsung SM-G975F".</summary>
    string deviceModel { get; }

    /// <summary>The graphics capability tier; 30 and below counts as a weak device.</summary>
    int graphicsShaderLevel { get; }

    /// <summary>The device language as an IETF tag such as "de-DE" or "zh-Hans".</summary>
    string language { get; }

    /// <summary>The installed version, "major.minor.patch".</summary>
    string applicationVersion { get; }

    /// <summary>The store identifier of the application, e.g. "com.veverovi.makeover".</summary>
    string applicationIdentifier { get; }

    /// <summary>Asked each time, since the connection comes and goes.</summary>
    InternetReachability internetReachability { get; }
}
