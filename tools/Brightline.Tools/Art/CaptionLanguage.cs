namespace Brightline.Tools.Art;

/// <summary>The languages captions are drawn in; the game swaps the Japanese and Chinese pictures in.</summary>
public enum CaptionLanguage
{
    English,
    Japanese,
    Chinese,
}
