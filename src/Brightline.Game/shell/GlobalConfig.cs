using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Shell;

/// <summary>
/// The device language as the game's texts and pictures follow it, and the day title. Only the
/// generic Chinese value counts as Chinese: a device that reports simplified or traditional
/// Chinese as a value of its own gets the English texts.
/// </summary>
public static class GlobalConfig
{
    public static bool IsLocaleJP() => DeviceLanguage() == SystemLanguage.Japanese;

    public static bool IsLocaleCN() => DeviceLanguage() == SystemLanguage.Chinese;

    /// <summary>The title shown above a day's stage and on its album cell.</summary>
    public static string DAY(int day) => IsLocaleCN() ? LocalizationText.DAY.CN(day) : LocalizationText.DAY.EN(day);

    /// <summary>What the engine's device info reports; English without an engine or without device info.</summary>
    public static SystemLanguage DeviceLanguage()
    {
        if (!Engine.HasCurrent) return SystemLanguage.English;
        return Engine.Current.Services.TryGet<IDeviceInfo>(out var device) ? device.SystemLanguage : SystemLanguage.English;
    }
}
