namespace Brightline.Platform.Services;

/// <summary>The device the game runs on, as the support mail and the localization read it.</summary>
public interface IDeviceInfo
{
    string DeviceModel { get; }
    string OperatingSystem { get; }
    SystemLanguage SystemLanguage { get; }
}
