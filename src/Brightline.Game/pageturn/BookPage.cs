using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.PageTurn;

/// <summary>One page object of the book: the rectangle that is moved and clipped, and its picture.</summary>
public sealed class BookPage : Behaviour
{
    public Transform Page = null!;
    public Graphic? Image;
}
