/*
 * Paints two wall brackets, five books and the heroine, with the shelf board as the answer line.
 * When solved, the books stand in a row and the board is drawn from AnswerLine; otherwise the same
 * books lie heaped on the floor. The brackets, the books and the board are all placed from the
 * shelf constants, so the shelf moves as a whole.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 46: two brackets on the wall and her books in a heap below. The shelf board across the brackets.</summary>
public sealed class Stage046BookShelf : SceneStage
{
    private const float ShelfY = 400, ShelfLeft = 250, ShelfRight = 750, Floor = 860;
    /// <summary>
    /// The array length drives both book loops, so a further colour adds a book to the row and to
    /// the heap.
    /// </summary>
    private static readonly SKColor[] Covers = [Palette.Coral, Palette.Teal, Palette.Sun, Palette.Lilac, Palette.Leaf];
    private static readonly Heroine Girl = new() { X = 790, Y = 570, HeadRadius = 80 };

    public override int Id => 46;
    public override string Title => "shelf for the books";
    public override StageCaption Question => new("Where do the books go?", "本をならべる棚をかいて！", "给书画一个书架！");
    public override StageCaption Cheer => new("All tidy!", "きれいに片付いた！", "整整齐齐！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(ShelfLeft, ShelfY, ShelfRight, ShelfY);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, Floor - 40, Palette.Lighter(Palette.Lilac, 0.75f), Palette.Lighter(Table.Wood, 0.3f));
        // The brackets wait on the wall under where the board goes.
        foreach (float x in new[] { ShelfLeft + 70, ShelfRight - 70 })
            art.Polygon([new SKPoint(x - 12, ShelfY + 14), new SKPoint(x + 60, ShelfY + 14), new SKPoint(x - 12, ShelfY + 90)], Palette.Lighter(Palette.Outline, 0.6f));

        if (solved)
        {
            // Odd books start 24 lower and are 24 shorter, so the tops vary while each bottom
            // lands on 386: 250 + 136 and 274 + 112.
            for (int i = 0; i < Covers.Length; i++)
                art.RoundRect(ShelfLeft + 40 + i * 62, ShelfY - 150 + (i % 2) * 24, 54, 136 - (i % 2) * 24, 8, Covers[i]);
            // The board is 30 thick around 400, so it spans 385 to 415. Painted after the books,
            // it covers their bottom edge at 386 and meets the bracket tops at 414.
            art.Band(AnswerLine, 30, Table.Wood, smooth: false);
        }
        else
        {
            // Tumbled into a heap on the floor.
            for (int i = 0; i < Covers.Length; i++)
                art.RoundRect(260 + (i % 2) * 40, Floor - 40 - (i + 1) * 44, 190, 40, 8, Covers[i]);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 260, 30);
        Decorations.Sparkle(art, 640, 200, 24);
        Decorations.Heart(art, 900, 380, 56);
    }
}
