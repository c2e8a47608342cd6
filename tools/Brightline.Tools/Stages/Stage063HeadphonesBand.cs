/*
 * Draws a girl close up with two loose ear pads. AnswerLine is the headband, painted before her
 * and the pads when solved is true, so her head stays in front and the pads hide the band's ends.
 * X, Y and R place the girl, the band and the pads together.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 63: two ear pads sit by her ears with nothing holding them. The headband, arching over her head from pad to pad.</summary>
public sealed class Stage063HeadphonesBand : SceneStage
{
    private const float X = 500, Y = 470, R = 150;
    private static readonly Heroine Girl = new() { X = X, Y = Y, HeadRadius = R };

    public override int Id => 63;
    public override string Title => "headphones' band";
    public override StageCaption Question => new("Her headphones fall apart!", "ヘッドホンをつなげて！", "把耳机连起来吧！");
    public override StageCaption Cheer => new("Her favourite song!", "お気に入りの歌！", "最爱的歌！");

    /// <summary>
    /// The arc runs from 190 to 350 degrees, over the top. Its ends lie about 183 to either side of
    /// X, which matches the pads' centres at R * 1.22. Change 1.24 or 1.22 alone and they part.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(X, Y - 10, R * 1.24f, R * 1.62f, 190, 160);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.Lilac, 0.6f));
        if (solved) art.Band(AnswerLine, 30, Palette.Lilac, smooth: false);
        new Heroine
        {
            X = X, Y = Y, HeadRadius = R, Blink = blink, Dress = Palette.Teal,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = HeroineArms.Down,
        }.Draw(art);
        foreach (float side in new[] { -1f, 1f })
        {
            // For side = -1 the pad spans x = 271 to 363 and y = 390 to 560, so the band's end
            // near (317, 418) falls inside it.
            art.RoundRect(X + side * R * 1.22f - 46, Y - 80, 92, 170, 40, Palette.Coral);
            art.RoundRect(X + side * R * 1.22f - 24, Y - 50, 48, 110, 20, Palette.Lighter(Palette.Coral, 0.5f));
        }
        if (!solved)
        {
            Decorations.MotionLines(art, X - R * 1.22f, Y + 130, 10, 100, 60, 2);
            Decorations.MotionLines(art, X + R * 1.22f, Y + 130, 10, 20, 60, 2);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 150, 300, 90);
        MusicNote.Draw(art, 860, 260, 80, Palette.Teal);
        MusicNote.Draw(art, 870, 620, 70, Palette.Coral);
        Decorations.Heart(art, 150, 640, 56);
    }
}
