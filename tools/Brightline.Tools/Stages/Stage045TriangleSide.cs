/*
 * Paints a music triangle hanging open at the bottom and supplies its missing base as the answer.
 * Scene draws both states, and the solved flag decides whether AnswerLine is painted as metal, so
 * the shown base and the expected line come from one list. Girl holds the fixed pose that
 * BlinkEyes measures; Scene copies it into a fresh Heroine because mood and blink change per call.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 45: the music triangle has two sides and an open bottom. Its base, corner to corner.</summary>
public sealed class Stage045TriangleSide : SceneStage
{
    /// <summary>
    /// Apex sits midway between the lower corners (460 and 740 centre on 600), so moving one corner
    /// alone makes the triangle lopsided.
    /// </summary>
    private static readonly SKPoint Apex = new(600, 300), Left = new(460, 560), Right = new(740, 560);
    private static readonly SKColor Metal = Palette.Lighter(Palette.Outline, 0.72f);
    private static readonly Heroine Girl = new() { X = 220, Y = 480, HeadRadius = 84 };

    public override int Id => 45;
    public override string Title => "triangle's third side";
    public override StageCaption Question => new("The triangle can't ring!", "トライアングルをしあげて！", "把三角铁补完整！");
    public override StageCaption Cheer => new("Ting-a-ling!", "チーン！", "叮叮当！");

    /// <summary>
    /// Runs from (460, 560) to (730, 560), stopping 10 short of the right corner.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Left.X, Left.Y, Right.X - 10, Right.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 690, Palette.Lighter(Palette.Sun, 0.7f), Palette.Lighter(Table.Wood, 0.3f));
        // The string it hangs from and the stand.
        art.Line(Apex.X, 120, Apex.X, Apex.Y - 10, 6);
        art.Band([new SKPoint(Apex.X - 160, 120), new SKPoint(Apex.X + 160, 120)], 24, Table.Wood, smooth: false);
        // One three-point band joins the sides at the apex and leaves the bottom open; the base
        // below repeats its width and colour to look like the same bar.
        art.Band([new SKPoint(Left.X, Left.Y), Apex, new SKPoint(Right.X, Right.Y)], 22, Metal, smooth: false);
        if (solved) art.Band(AnswerLine, 22, Metal, smooth: false);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 80, Girl.Y + 160));
        // The beater in her hand, ready to ring it.
        var hand = new SKPoint(Girl.X + 150, Girl.Y + 120);
        art.Band([hand, new SKPoint(Girl.X + 310, Girl.Y + 20)], 12, Metal, smooth: false);
        // Painted after the beater so the arm overlaps the grip at (370, 600); the head follows so
        // it stays above both arms.
        girl.Arm(art, girl.RightShoulder, hand);
        girl.DrawHead(art);
        if (!solved) Decorations.QuestionMark(art, 820, 360, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 820, 330, 90);
        MusicNote.Draw(art, 880, 520, 70, Palette.Teal);
        Decorations.Sparkle(art, 600, 640, 30);
    }
}
