/*
 * Draws a girl on a rocking horse that lacks its rocker. AnswerLine is the curve under the hooves,
 * and Scene paints it when solved is true, or a flat shadow on the floor when it is not. The order
 * of painting does the joining: legs, rocker, girl, then the horse's body, which covers the tops
 * of the legs and the girl's lower half, and last the saddle.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 62: the rocking horse stands stiff on its four hooves. The curved rocker under all four.</summary>
public sealed class Stage062RockingHorse : SceneStage
{
    private const float HorseX = 500, BodyY = 560, HoofY = 760;
    private static readonly SKColor Pony = Palette.White;
    private static readonly Heroine Girl = new() { X = 470, Y = 320, HeadRadius = 80, Legs = false };

    public override int Id => 62;
    public override string Title => "rocking horse's rocker";
    public override StageCaption Question => new("Why won't it rock?", "どうしてゆれないのかな？", "木马为什么不会摇？");
    public override StageCaption Cheer => new("Rock-a-bye, whee!", "ゆらゆら、たのしい！", "摇啊摇，真好玩！");

    /// <summary>
    /// The curve is symmetrical about HorseX and sags 65, from y = 750 at its ends to 815 in the
    /// middle. These are plain numbers, so they do not follow HorseX or HoofY.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Smooth(
        [new SKPoint(180, 750), new SKPoint(340, 800), new SKPoint(500, 815), new SKPoint(660, 800), new SKPoint(820, 750)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 820, Palette.Lighter(Palette.Teal, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        Room.Window(art, 90, 100, 220, 180);

        // Legs spread to the hooves; the rocker, once there, runs under them.
        foreach (float x in new[] { 300f, 380f, 620f, 700f })
            art.Band([new SKPoint(HorseX + (x - HorseX) * 0.5f, BodyY + 40), new SKPoint(x, HoofY)], 34, Pony, smooth: false);
        // The rocker is painted after the legs, so it overlaps the hooves.
        if (solved) art.Band(AnswerLine, 40, Palette.Coral);
        else art.Ellipse(HorseX, 830, 260, 14, Palette.Darker(Table.Wood, 0.1f), outline: 0);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Body, tail, neck and head with a mane, and a saddle where she sits.
        art.Ellipse(HorseX, BodyY, 200, 70, Pony);
        art.Band([new SKPoint(HorseX - 190, BodyY - 20), new SKPoint(HorseX - 250, BodyY + 60)], 34, Palette.Sun);
        art.RoundedPolygon([new SKPoint(HorseX + 120, BodyY - 30), new SKPoint(HorseX + 190, BodyY - 220), new SKPoint(HorseX + 300, BodyY - 170),
            new SKPoint(HorseX + 290, BodyY - 120), new SKPoint(HorseX + 200, BodyY - 130), new SKPoint(HorseX + 190, BodyY + 10)], 30, Pony);
        for (int i = 0; i < 4; i++) art.Circle(HorseX + 160 + i * 12, BodyY - 200 + i * 48, 22, Palette.Sun);
        art.Circle(HorseX + 230, BodyY - 175, 9, Palette.Outline, outline: 0);
        art.RoundRect(HorseX - 80, BodyY - 72, 150, 50, 20, Palette.Teal);
        if (!solved) Decorations.QuestionMark(art, 800, 250, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.MotionLines(art, 150, 700, 30, 150, 60);
        Decorations.MotionLines(art, 850, 700, 30, -30, 60);
        Decorations.Heart(art, 250, 250, 56);
        Decorations.Sparkle(art, 800, 200, 30);
    }
}
