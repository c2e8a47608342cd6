using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Puzzle;

/// <summary>One stage's authored record: its pictures' id, captions, answer line, guide, answer area and ranges.</summary>
[Serializable]
public sealed class ImageSetModel
{
    public int Id;
    public Image? AnswerArea;
    public GameObject? TelopBefore;
    public GameObject? TelopAfter;
    public LineRenderer? AnswerLine;
    public GameObject? Nav;
    public ImageSet.RangeFloat DistanceRange = new();
    public ImageSet.RangeFloat WidthRange = new();
    public ImageSet.RangeFloat HeightRange = new();
}
