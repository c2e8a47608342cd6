/*
 * Puts a level tag before a message; levels other than Warning and Error read as info.
 */
namespace Brightline.Platform.Logging;

public static class LogFormat
{
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };

    public static string Line(LogLevel level, string message) => Prefix(level) + message;
}
