namespace Brightline.Tools.Art;

/// <summary>How the heroine holds her arms; <see cref="None"/> leaves them to the stage (holding a cup, a string).</summary>
public enum HeroineArms
{
    Down,
    Up,
    None,
}
