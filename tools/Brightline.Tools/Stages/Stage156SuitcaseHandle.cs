/*
 * Paints a travel scene with a suitcase that gains its handle when solved is true. AnswerLine is
 * the handle's arch, and Scene draws it before the case so that the case covers its lower ends.
 * Handle, case, stickers and the two sparkles in Celebrate are placed from CaseX and CaseTop, but
 * the wheels take their height from Ground, so moving the case up or down means adjusting both.
 * The heroine and her hat follow Girl, which also supplies BlinkEyes.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 156: off on a trip, but her suitcase has nothing to carry it by. A handle arching over its top.</summary>
public sealed class Stage156SuitcaseHandle : SceneStage
{
    private const float CaseX = 430, CaseTop = 470, Ground = 860;
    private static readonly Heroine Girl = new() { X = 790, Y = 640, HeadRadius = 78 };

    public override int Id => 156;
    public override string Title => "suitcase's handle";
    public override StageCaption Question => new("How will she carry her suitcase?", "スーツケースに取っ手を！", "行李箱没有提手！");
    public override StageCaption Cheer => new("Off we go!", "いってきまーす！", "出发去旅行！");

    /// <summary>
    /// The upper half of an ellipse around (430, 466): it spans x 350 to 510 and peaks at y 376.
    /// Its ends are 4 above the case's top at 470, and the 26-wide stroke closes that distance.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(CaseX, CaseTop - 4, 80, 90, 180, 180);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.WashCream);
        Decorations.Cloud(art, 200, 150, 180);
        // A little plane waiting in the sky.
        art.Ellipse(720, 170, 120, 34, Palette.White);
        art.Polygon([new SKPoint(700, 170), new SKPoint(660, 250), new SKPoint(720, 250), new SKPoint(760, 170)], Palette.White);
        art.Polygon([new SKPoint(620, 160), new SKPoint(600, 110), new SKPoint(640, 110), new SKPoint(660, 160)], Palette.Coral);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Hair, 0.55f), 6);

        // Has to stay ahead of the case, or the stroke's ends would lie on top of the lid.
        if (solved) art.Band(AnswerLine, 26, Palette.Darker(Palette.Teal, 0.2f), smooth: false);
        art.RoundRect(CaseX - 190, CaseTop, 380, 340, 40, Palette.Teal);
        art.Line(CaseX - 190, CaseTop + 170, CaseX + 190, CaseTop + 170, 8);
        // The wheels are centred at y 826 with radius 22, so they overlap the case's bottom edge
        // at 810 by 6 and look attached.
        art.Circle(CaseX - 120, Ground - 34, 22, Palette.Outline, 0);
        art.Circle(CaseX + 120, Ground - 34, 22, Palette.Outline, 0);
        // Travel stickers.
        art.Circle(CaseX - 90, CaseTop + 90, 44, Palette.Sun);
        art.RoundRect(CaseX + 30, CaseTop + 220, 110, 70, 14, Palette.Coral);
        // Centred on the coral sticker, which spans x 460 to 570 and y 690 to 760.
        Star.Draw(art, CaseX + 85, CaseTop + 255, 26, Palette.White);
        Decorations.Heart(art, CaseX - 70, CaseTop + 250, 60, Palette.Lilac);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her sun hat for the trip.
        art.Ellipse(Girl.X, Girl.Y - 78, 130, 30, Palette.Coral);
        // Brim and crown are painted after the heroine so that they cover the top of her head,
        // which is at y 562. The 78 repeats HeadRadius as a plain number, so a new head size needs
        // new hat numbers.
        art.ArcShape(Girl.X, Girl.Y - 82, 78, 70, 180, 180, Palette.Coral);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, CaseX - 140, CaseTop - 110, 28);
        Decorations.Sparkle(art, CaseX + 150, CaseTop - 60, 24);
        Decorations.Heart(art, 620, 380, 56);
    }
}
