/*
 * Paints a five-row abacus with one rod missing, and gives that rod as the answer line. RowY
 * places the rods, the beads and the answer, so they share one spacing. Until solved, the loop
 * skips the rod of MissingRow and lets that row's beads sag; afterwards it is drawn like the other
 * rows.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 50: one row of the abacus has its beads but no rod. The rod from frame side to frame side.</summary>
public sealed class Stage050AbacusRod : SceneStage
{
    private const float Left = 360, Right = 900, Top = 220, Bottom = 620, MissingRow = 2;
    private static readonly SKColor[] Beads = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Leaf];
    private static readonly Heroine Girl = new() { X = 190, Y = 560, HeadRadius = 80 };

    public override int Id => 50;
    public override string Title => "abacus rod";
    public override StageCaption Question => new("One row has no rod!", "そろばんの棒をかいて！", "给算盘画上一根杆！");
    public override StageCaption Cheer => new("Now we can count!", "これで数えられる！", "可以数数啦！");

    /// <summary>
    /// With MissingRow = 2 this runs from (370, 420) to (890, 420). Scene builds the rod from the
    /// same insets without reading this list, so change both together.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Left + 10, RowY(MissingRow), Right - 10, RowY(MissingRow));

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    /// <summary>
    /// Rows 0 to 4 fall at 280, 350, 420, 490 and 560, inside the frame's 220 to 620.
    /// </summary>
    private static float RowY(float row) => Top + 60 + row * 70;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 800, Palette.Lighter(Palette.Sun, 0.75f), Palette.Lighter(Table.Wood, 0.4f));
        art.RoundRect(320, 680, 640, 40, 14, Table.Wood);

        art.RoundRect(Left - 30, Top, 36, Bottom - Top, 14, Table.Wood);
        art.RoundRect(Right - 6, Top, 36, Bottom - Top, 14, Table.Wood);
        for (int row = 0; row < 5; row++)
        {
            float y = RowY(row);
            if (row != MissingRow || solved) art.Band([new SKPoint(Left + 10, y), new SKPoint(Right - 10, y)], 10, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
            // Beads pushed left or right a little differently on each row; the rodless row droops.
            float droop = row == MissingRow && !solved ? 24 : 0;
            // Odd rows shift 140 to the right. In the sagging row beads 0 and 2 drop 24 and beads
            // 1 and 3 drop 9.6. Colours step on by one per row, so row 2 starts at teal.
            for (int b = 0; b < 4; b++)
                art.Ellipse(Left + 60 + b * 62 + (row % 2) * 140, y + droop * (b % 2 == 0 ? 1 : 0.4f), 30, 24, Beads[(row + b) % Beads.Length]);
        }
        // The crossbars come after the side posts and share their outer edges, 330 and 930, so
        // they cover the corners.
        art.RoundRect(Left - 30, Top - 30, Right - Left + 60, 36, 14, Table.Wood);
        art.RoundRect(Left - 30, Bottom - 6, Right - Left + 60, 36, 14, Table.Wood);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        if (!solved) Decorations.QuestionMark(art, 190, 330, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 630, 140, 30);
        Decorations.Heart(art, 190, 340, 56);
    }
}
