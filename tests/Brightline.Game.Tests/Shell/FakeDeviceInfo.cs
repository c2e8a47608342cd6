/*
 * Reports a fixed device language, so a test decides which localized texts and pictures apply.
 */
using Brightline.Platform.Services;

namespace Brightline.Game.Tests.Shell;

internal sealed class FakeDeviceInfo(SystemLanguage language) : IDeviceInfo
{
    public string DeviceModel => "Test device";
    public string OperatingSystem => "Test OS";
    public SystemLanguage SystemLanguage => language;
}
