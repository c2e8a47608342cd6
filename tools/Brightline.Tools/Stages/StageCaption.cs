using Brightline.Tools.Art;

namespace Brightline.Tools.Stages;

/// <summary>One caption line in the three languages the game ships.</summary>
public sealed record StageCaption(string English, string Japanese, string Chinese)
{
    public string For(CaptionLanguage language) => language switch
    {
        CaptionLanguage.Japanese => Japanese,
        CaptionLanguage.Chinese => Chinese,
        _ => English,
    };
}
