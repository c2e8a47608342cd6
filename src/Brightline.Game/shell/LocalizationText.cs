/*
 * Holds fixed interface terms as pairs of methods, EN and CN, and leaves the choice of language to
 * the caller. GlobalConfig.DAY picks one of the two day titles by the device language.
 * GameSceneBuilder instead reads both HINT texts and gives them to a label's TextLocalizer.
 */
using System.Globalization;

namespace Brightline.Game.Shell;

/// <summary>
/// The interface's terms in English and Chinese, one class per key. Only <see cref="DAY"/> is read
/// by code; labels carry their own two texts through <see cref="TextLocalizer"/>.
/// </summary>
public static class LocalizationText
{
    /// <summary>
    /// Takes the day's number, so the title is put together at each call; the invariant culture
    /// keeps the number's format independent of the device's settings. Day 3 gives "Day 3" and
    /// "第3天". The number is used as given, without a range check.
    /// </summary>
    public static class DAY
    {
        public static string EN(int day) => string.Create(CultureInfo.InvariantCulture, $"Day {day}");
        public static string CN(int day) => string.Create(CultureInfo.InvariantCulture, $"第{day}天");
    }

    public static class SKIN_PEN
    {
        public static string EN() => "Pen";
        public static string CN() => "笔";
    }

    public static class ALBUM
    {
        public static string EN() => "Album";
        public static string CN() => "专辑";
    }

    public static class LOADING
    {
        public static string EN() => "Loading";
        public static string CN() => "读取中";
    }

    public static class FOLLOW_US
    {
        public static string EN() => "Follow us";
        public static string CN() => "跟着我们";
    }

    public static class OUR_OTHER_GAMES
    {
        public static string EN() => "Our other games";
        public static string CN() => "我们的其他游戏";
    }

    public static class PLAY_FOR_FREE
    {
        public static string EN() => "Play for free";
        public static string CN() => "免费玩";
    }

    public static class PRIVACY_POLICY
    {
        public static string EN() => "Privacy policy";
        public static string CN() => "隐私政策";
    }

    public static class PLAY
    {
        public static string EN() => "Play";
        public static string CN() => "玩";
    }

    public static class BRIGHTLINE_TALES
    {
        public static string EN() => "Brightline Tales";
        public static string CN() => "亮线故事";
    }

    /// <summary>
    /// Read while the play screen is built: the English text is the hint label's first text, and
    /// both go to its localizer.
    /// </summary>
    public static class HINT
    {
        public static string EN() => "Hint";
        public static string CN() => "提示";
    }

    public static class GIFT
    {
        public static string EN() => "Gift";
        public static string CN() => "奖励";
    }

    public static class NEW_PEN
    {
        public static string EN() => "New Pen";
        public static string CN() => "新笔";
    }

    public static class GET
    {
        public static string EN() => "Get";
        public static string CN() => "获得";
    }
}
