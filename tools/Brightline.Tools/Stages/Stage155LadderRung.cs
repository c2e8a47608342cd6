/*
 * Paints a kitten on a wall above a ladder that lacks one rung, and puts the rung in when solved
 * is true. Scene builds the ladder with a loop that skips the height Gap, and AnswerLine is the
 * rung at that height, so Gap has to be one of the heights the loop visits. Wall and Ground set
 * the wall, the ladder's length and where the kitten sits. Kitten draws the animal from a single
 * base point, and solved reaches it as the choice of face.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 155: the kitten on the wall looks down a ladder with a rung missing. The rung, across the gap.</summary>
public sealed class Stage155LadderRung : SceneStage
{
    private const float LeftRail = 430, RightRail = 570, Gap = 590, Wall = 240, Ground = 900;
    private static readonly Heroine Girl = new() { X = 800, Y = 695, HeadRadius = 72 };

    public override int Id => 155;
    public override string Title => "ladder's missing rung";
    public override StageCaption Question => new("How will the kitty climb down?", "ねこちゃん、おりられるかな？", "小猫怎么爬下来呢？");
    public override StageCaption Cheer => new("Step by step!", "一段ずつね！", "一步一步下来啦！");

    /// <summary>
    /// Goes from rail centre to rail centre at y 590, just as the loop's own rungs do.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LeftRail, Gap, RightRail, Gap);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        Decorations.Cloud(art, 820, 140, 180);
        // A brick wall the ladder leans on.
        art.RoundRect(250, Wall, 420, Ground - Wall + 20, 12, Palette.Lighter(Palette.Coral, 0.45f));
        for (float y = Wall + 70; y < Ground; y += 70) art.Line(258, y, 662, y, 5, Palette.Lighter(Palette.Coral, 0.15f));
        // Drawn after the wall, whose foot reaches y 920, so the ground at 900 hides its lower
        // edge.
        Decorations.Ground(art, Ground, Palette.Leaf, 10);

        SKColor wood = Palette.Lighter(Palette.Hair, 0.3f);
        // Rungs fall at y 320, 410, 500, 590, 680, 770 and 860, and the one within 1 of Gap is
        // left out. If Wall or Gap changes, Gap must still equal Wall + 80 plus a multiple of 90.
        // With Gap at 600, for instance, nothing would be skipped and the answer would become an
        // extra rung.
        for (float y = Wall + 80; y < Ground - 20; y += 90)
            if (MathF.Abs(y - Gap) > 1) art.Band([new SKPoint(LeftRail, y), new SKPoint(RightRail, y)], 20, wood, smooth: false);
        if (solved) art.Band(AnswerLine, 20, wood, smooth: false);
        // The rails follow the rungs so that they cover the rung ends.
        art.Band([new SKPoint(LeftRail, Wall - 20), new SKPoint(LeftRail, Ground + 10)], 26, wood, smooth: false);
        art.Band([new SKPoint(RightRail, Wall - 20), new SKPoint(RightRail, Ground + 10)], 26, wood, smooth: false);

        // x 500 is midway between the rails. Coming after them, the kitten covers the part of the
        // ladder that rises above the wall.
        Kitten(art, 500, Wall, solved);
        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.Up,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        }.Draw(art);
    }

    /// <summary>A small orange kitten sitting on the wall's top.</summary>
    private static void Kitten(ArtCanvas art, float x, float y, bool happy)
    {
        // x and y mark the middle of the spot it sits on. Tail comes before body and ears before
        // head, so each root is hidden. The ear tips, at y - 230, still show above the head, which
        // peaks at y - 220.
        art.Band(Curve(new SKPoint(x + 60, y - 20), new SKPoint(x + 120, y - 40), new SKPoint(x + 130, y - 100)), 22, Palette.Orange);
        art.Ellipse(x, y - 60, 70, 62, Palette.Orange);
        art.RoundedPolygon([new SKPoint(x - 70, y - 150), new SKPoint(x - 60, y - 230), new SKPoint(x - 10, y - 180)], 10, Palette.Orange);
        art.RoundedPolygon([new SKPoint(x + 70, y - 150), new SKPoint(x + 60, y - 230), new SKPoint(x + 10, y - 180)], 10, Palette.Orange);
        art.Ellipse(x, y - 150, 84, 70, Palette.Orange);
        Face.Draw(art, x, y - 144, 0.62f, happy ? Expression.Beaming : Expression.Sad);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 680, 300, 56);
        Decorations.Sparkle(art, 330, 140, 28);
        Decorations.Sparkle(art, 640, 520, 24);
    }
}
