/*
 * Draws a bedroom where a lamp has no cord, with a girl in bed holding a book. The solved flag
 * changes much more than the cord: Scene also picks the wall colour, the lampshade colour, the
 * rays and the girl's expression from it. AnswerLine runs from the lamp's foot to the wall socket,
 * and the foot is painted over its start. The bed is layered too, with headboard and pillow first,
 * then her head, blanket and book.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 58: bedtime story, but the lamp stays dark: it has no cord. A drooping cord from the lamp's foot to the socket.</summary>
public sealed class Stage058LampCord : SceneStage
{
    private const float Floor = 840, TableTop = 540, LampX = 250;
    private static readonly SKPoint Socket = new(600, 700);
    /// <summary>
    /// Body is false because only her head is drawn and the blanket covers the place below it.
    /// Scene copies this position so that BlinkEyes stays over her eyes.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 800, Y = 470, HeadRadius = 80, Body = false };

    public override int Id => 58;
    public override string Title => "lamp's cord";
    public override StageCaption Question => new("The lamp won't light!", "ランプのコードをかいて！", "给台灯接上电线！");
    public override StageCaption Cheer => new("Story time!", "おはなしの時間！", "讲故事时间到！");

    /// <summary>
    /// The points drop from y = 520 at the foot to 700, and the last two share that height, so the
    /// cord comes into the socket level.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(LampX + 50, TableTop - 20), new SKPoint(390, 600), new SKPoint(480, 665), new SKPoint(540, 700), new SKPoint(Socket.X - 20, Socket.Y)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        SKColor wall = solved ? Palette.Lighter(Palette.Sun, 0.6f) : Palette.Mix(Palette.Lilac, Palette.Outline, 0.35f);
        Room.Draw(art, Floor, wall, Palette.Lighter(Palette.Lilac, 0.3f));
        art.RoundRect(Socket.X - 10, Socket.Y - 40, 60, 80, 12, Palette.White);
        art.Circle(Socket.X + 12, Socket.Y - 12, 6, Palette.Outline, outline: 0);
        art.Circle(Socket.X + 12, Socket.Y + 12, 6, Palette.Outline, outline: 0);

        // The bedside table and the lamp.
        Table.Draw(art, LampX - 140, LampX + 140, TableTop, Floor + 20);
        if (solved) art.Band(AnswerLine, 12, Palette.Outline, smooth: false);
        art.RoundRect(LampX - 60, TableTop - 40, 120, 40, 16, Palette.Teal);
        art.RoundRect(LampX - 12, TableTop - 200, 24, 170, 8, Palette.Teal);
        if (solved)
            for (int i = 0; i < 5; i++)
            {
                // The angles run from 200 to 340 degrees in steps of 35, and the factor -1 below
                // turns them half way round, so the rays fan out downwards. For i = 2 the angle is
                // 270, and the ray runs straight down from y = 400 to y = 450 at LampX.
                float a = (200 + i * 35) * MathF.PI / 180f;
                art.Line(LampX + 150 * MathF.Cos(a) * -1f, TableTop - 260 + 120 * MathF.Sin(a) * -1f,
                    LampX + 200 * MathF.Cos(a) * -1f, TableTop - 260 + 170 * MathF.Sin(a) * -1f, 8, Palette.Sun);
            }
        art.RoundedPolygon([new SKPoint(LampX - 70, TableTop - 320), new SKPoint(LampX + 70, TableTop - 320),
            new SKPoint(LampX + 120, TableTop - 190), new SKPoint(LampX - 120, TableTop - 190)], 20, solved ? Palette.Sun : Palette.Lighter(Palette.Outline, 0.55f));

        // Tucked in bed with her book.
        art.RoundRect(660, 380, 60, 480, 20, Table.Wood);
        art.Ellipse(820, 560, 110, 46, Palette.White);
        new Heroine { X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Body = false, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Sad }.DrawHead(art);
        // The blanket must come after the head and before the book, or the book would vanish under
        // it.
        art.RoundRect(680, 580, 380, 280, 40, Palette.Coral);
        art.RoundRect(740, 540, 130, 90, 10, Palette.Leaf);
        art.Line(805, 544, 805, 626, 6);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 900, 300, 30);
        Decorations.Heart(art, 560, 330, 56);
    }
}
