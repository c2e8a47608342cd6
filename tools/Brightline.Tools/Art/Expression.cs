namespace Brightline.Tools.Art;

/// <summary>The faces a character can make: unhappy before the stroke, happy after.</summary>
public enum Expression
{
    Sad,
    Puzzled,
    Surprised,
    Happy,
    Beaming,
}
