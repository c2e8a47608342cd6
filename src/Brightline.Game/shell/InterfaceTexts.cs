using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// The Chinese of the interface texts the screens above the play screen are built with, kept in one
/// table so a translator finds them together. <see cref="LocalizeAll"/> gives every label showing one
/// of them its two texts, as the play screen's own labels have.
/// </summary>
public static class InterfaceTexts
{
    private static readonly Dictionary<string, string> s_chinese = new(StringComparer.Ordinal)
    {
        ["Settings"] = "设置",
        ["Music"] = "音乐",
        ["Vibration"] = "振动",
        ["Follow us"] = "关注我们",
        ["More games"] = "更多游戏",
        ["Welcome!"] = "欢迎！",
        ["Before you play, please read our Terms of Use and Privacy Policy. Tap OK to agree and start drawing."] =
            "开始之前，请阅读我们的使用条款和隐私政策。点击“好的”表示同意，然后开始画画吧。",
        ["Terms of Use"] = "使用条款",
        ["Privacy Policy"] = "隐私政策",
        ["OK"] = "好的",
        ["Enjoying the book?"] = "喜欢这本书吗？",
        ["Tap a star to rate it"] = "点一颗星来评分",
        ["Not now"] = "以后再说",
        ["Submit"] = "提交",
        ["Play"] = "开始玩",
        ["You are offline"] = "你已离线",
        ["Connect to the internet for ads, rewards and news. You can keep drawing."] = "连接网络即可获得奖励和新消息。你也可以继续画画。",
        ["New pen!"] = "新画笔！",
        ["Get"] = "领取",
        ["My room"] = "我的房间",
        ["My pens"] = "我的画笔",
        ["More pens coming soon"] = "更多画笔即将到来",
        ["Free"] = "免费",
    };

    public static IReadOnlyDictionary<string, string> Chinese => s_chinese;

    /// <summary>Adds the two texts to every label under <paramref name="root"/> that shows a text of the table and has none yet.</summary>
    public static void LocalizeAll(Transform root)
    {
        var labels = new List<TextLabel>();
        root.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        foreach (var label in labels)
        {
            if (!s_chinese.TryGetValue(label.Text, out var chinese) || label.GetComponent<TextLocalizer>() is not null) continue;
            var localizer = label.GameObject.AddComponent<TextLocalizer>();
            localizer.TextEN = label.Text;
            localizer.TextCN = chinese;
        }
    }
}
