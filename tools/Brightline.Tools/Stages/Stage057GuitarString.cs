/*
 * Draws a girl beside an upright guitar whose middle string is missing. AnswerLine is that string,
 * and Scene either paints it like its two neighbours or shows two curled ends in its place. The
 * guitar is built up in layers, body first and strings last, so the strings lie over the neck, the
 * sound hole and the frets. NeckX, Nut and Bridge tie the strings to the wooden parts.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 57: the guitar's middle string snapped and curled away. A new string from the nut to the bridge.</summary>
public sealed class Stage057GuitarString : SceneStage
{
    private const float NeckX = 620, Nut = 150, Bridge = 760, Gap = 30;
    private static readonly SKColor Body = Palette.Mix(Palette.Coral, Palette.Sun, 0.6f);
    private static readonly Heroine Girl = new() { X = 230, Y = 650, HeadRadius = 84 };

    public override int Id => 57;
    public override string Title => "guitar's string";
    public override StageCaption Question => new("A string has snapped!", "切れた弦をはってあげて！", "琴弦断了，快接上！");
    public override StageCaption Cheer => new("Strum, strum, la-la!", "ジャカジャーン！", "弹起来，啦啦啦！");

    /// <summary>
    /// The nut is 18 high, so Nut + 20 starts the string at y = 170, just below it. The outer
    /// strings use the same two heights; change them together or the new string will not match.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(NeckX, Nut + 20, NeckX, Bridge);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 900, Palette.Lighter(Palette.Lilac, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        // The guitar stands upright: a round body, a long neck, a head with pegs.
        art.Circle(NeckX, 760, 150, Body);
        art.Circle(NeckX, 560, 115, Body);
        art.RoundRect(NeckX - 70, 80, 140, 90, 20, Palette.Darker(Table.Wood, 0.2f));
        art.RoundRect(NeckX - 50, 150, 100, 440, 10, Palette.Darker(Table.Wood, 0.1f));
        // Five frets, at y = 230, 300, 370, 440 and 510. They reach 46 to either side, inside the
        // neck's half width of 50.
        for (float y = 230; y < 560; y += 70) art.Line(NeckX - 46, y, NeckX + 46, y, 5);
        art.Circle(NeckX, 640, 52, Palette.Darker(Palette.Outline, 0.2f));
        art.RoundRect(NeckX - 70, Bridge, 140, 30, 10, Palette.Darker(Table.Wood, 0.2f));
        art.RoundRect(NeckX - 54, Nut, 108, 18, 6, Palette.White, outline: 5);

        SKColor wire = Palette.Lighter(Palette.Outline, 0.8f);
        foreach (float dx in new[] { -Gap, Gap })
            art.Band([new SKPoint(NeckX + dx, Nut + 20), new SKPoint(NeckX + dx, Bridge)], 9, wire, smooth: false);
        if (solved) art.Band(AnswerLine, 9, wire, smooth: false);
        else
        {
            // The snapped ends curl at the nut and at the bridge.
            art.Line(Polyline.Arc(NeckX + 18, Nut + 40, 18, 18, 180, 300), 6, smooth: false, wire);
            art.Line(Polyline.Arc(NeckX - 18, Bridge - 20, 18, 18, 0, 300), 6, smooth: false, wire);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 850, 300, 90);
        MusicNote.Draw(art, 880, 520, 70, Palette.Teal);
        Decorations.Heart(art, 240, 290, 56);
    }
}
