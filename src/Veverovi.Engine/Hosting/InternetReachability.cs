/*
 * Lists the connection states a device can report through IDeviceInfo.
 */
namespace Veverovi.Engine.Hosting;

public enum InternetReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}
