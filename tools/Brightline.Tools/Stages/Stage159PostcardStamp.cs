/*
 * Paints a written postcard with an empty corner and supplies the stamp's outline as the answer.
 * Left, Top and Size drive three things that must agree: AnswerLine, the empty frame shown before
 * solving and the stamp shown after. Scene paints the card first, then the post box and the girl
 * over it. Girl is a template that gives BlinkEyes its box and the drawn Heroine its position.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 159: her postcard is written but its corner is bare. A stamp: a small square in the corner.</summary>
public sealed class Stage159PostcardStamp : SceneStage
{
    /// <summary>
    /// Size is the width only; the height is Size + 20 wherever the stamp is used. That puts it at
    /// x 660 to 810 and y 210 to 380, inside the card's top right corner.
    /// </summary>
    private const float Left = 660, Top = 210, Size = 150;
    private static readonly Heroine Girl = new() { X = 260, Y = 750, HeadRadius = 72 };

    public override int Id => 159;
    public override string Title => "stamp on the postcard";
    public override StageCaption Question => new("The postcard needs a stamp!", "はがきに切手をはろう！", "明信片还没贴邮票！");
    public override StageCaption Cheer => new("Off to Grandma!", "おばあちゃんにとどけ！", "寄给奶奶啦！");

    /// <summary>
    /// The corners run clockwise on screen from the top left, and the first is repeated at the end
    /// to close the loop. Without it the left side would be missing.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample([new SKPoint(Left, Top), new SKPoint(Left + Size, Top),
        new SKPoint(Left + Size, Top + Size + 20), new SKPoint(Left, Top + Size + 20), new SKPoint(Left, Top)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.75f));
        {
            art.RoundRect(100, 140, 780, 470, 22, Palette.White);
            art.Line(500, 190, 500, 570, 6, Palette.Lighter(Palette.Outline, 0.5f));
            // Her message on the left, the address on the right.
            for (int i = 0; i < 5; i++) art.Line(150, 230 + i * 70, 450 - (i % 2) * 60, 230 + i * 70, 8, Palette.Lighter(Palette.Lilac, 0.3f));
            // Rows at y 440, 495 and 550 keep the address below the stamp's bottom edge at 380.
            for (int i = 0; i < 3; i++) art.Line(540, 440 + i * 55, 840, 440 + i * 55, 6, Palette.Lighter(Palette.Outline, 0.5f));
            Decorations.Heart(art, 400, 500, 50);
            if (solved)
            {
                art.RoundRect(Left, Top, Size, Size + 20, 6, Palette.Coral);
                // The inner picture is inset by 18 on each side: 150 - 36 = 114 wide and 170 - 36
                // = 134 high, which is Size - 16.
                art.RoundRect(Left + 18, Top + 18, Size - 36, Size - 16, 6, Palette.WashSky);
                Decorations.Cloud(art, Left + Size / 2, Top + 80, 70);
                Decorations.Sparkle(art, Left + Size / 2, Top + 130, 18);
            }
            else
            {
                using SKPath dash = Paths.RoundRect(Left, Top, Size, Size + 20, 6);
                // The path is disposed when this block ends, so it has to be stroked here.
                art.Stroke(dash, 4, Palette.Lighter(Palette.Outline, 0.6f));
            }
        }
        // The post box waits at the right.
        art.RoundRect(760, 660, 200, 360, 40, Palette.Coral);
        art.RoundRect(790, 720, 140, 30, 12, Palette.Outline, 0);
        // The lid spans y 640 to 690 and is drawn after the box, so it covers the box's top edge
        // at 660 but stops above the slot at 720.
        art.RoundRect(740, 640, 240, 50, 20, Palette.Coral);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 600, 180, 26);
        Decorations.Heart(art, 560, 760, 56);
        Decorations.Sparkle(art, 880, 120, 30);
    }
}
