/*
 * Picks the login identity: Auto means Facebook when a token exists, otherwise the device.
 */
namespace Ornica.Common.Analytical;

public enum ConnectionType
{
    DeviceId = 0,
    Facebook = 1,
    Auto = 2,
}
