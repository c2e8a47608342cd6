/*
 * Draws a sailboat whose mast is missing, then the same boat with mast, boom and flag, and
 * supplies the straight line that solves it. DrawBefore and DrawAfter call Scene with the solved
 * flag, and DrawAfter then adds its decorations. Scene paints from back to front: sky, sails,
 * mast, girl, hull, sea. That order hides the mast's foot and the girl's lower edge behind the
 * hull, so steps can't be swapped freely.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 31: the sailboat's sails hang in the air with nothing to hold them. A straight line up from the deck: the mast.</summary>
public sealed class Stage031SailboatMast : StageDefinition
{
    /// <summary>
    /// Sails, mast, boom and flag are all placed from these values, while the girl, hull and sea
    /// have fixed coordinates and must be moved by hand to match.
    /// </summary>
    private const float MastX = 520, MastFoot = 640, MastTop = 200, Boom = 600;

    public override int Id => 31;
    public override string Title => "sailboat's mast";
    public override StageCaption Question => new("The sailboat needs a mast!", "ヨットにマストを立ててあげて！", "给帆船立起桅杆吧！");
    public override StageCaption Cheer => new("Full sail ahead!", "しゅっぱつしんこう！", "扬帆起航！");

    /// <summary>
    /// Runs upwards from the foot, 440 units in all. The foot at 640 lies 10 below the hull's top
    /// edge, which is painted later and covers it.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = [new SKPoint(MastX, MastFoot), new SKPoint(MastX, MastTop)];

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true);
        Decorations.Sparkle(art, 330, 170, 30);
        Decorations.Sparkle(art, 860, 320, 24);
        Decorations.Heart(art, 880, 460, 50);
    }

    private void Scene(ArtCanvas art, bool solved)
    {
        art.Wash(Palette.WashSky, Palette.Lighter(Palette.WashSky, 0.5f));
        art.Circle(130, 140, 70, Palette.Sun);
        Decorations.Cloud(art, 800, 150, 190);
        // A gull far off.
        art.Arc(230, 300, 26, 18, 200, 130, 7);
        art.Arc(280, 300, 26, 18, 210, 130, 7);

        // The sails: a big one behind the mast's line and a small jib in front of it.
        art.RoundedPolygon([new SKPoint(MastX + 14, MastTop + 40), new SKPoint(MastX + 14, Boom), new SKPoint(MastX + 250, Boom)], 16, Palette.White);
        // The seams stop short of the sail's slanting edge. At y 420 that edge is at x 652 and the
        // seam ends at 635; at y 510 they are 711 and 692.
        art.Line(MastX + 40, 420, MastX + 115, 420, 6, Palette.Lighter(Palette.Outline, 0.6f));
        art.Line(MastX + 40, 510, MastX + 172, 510, 6, Palette.Lighter(Palette.Outline, 0.6f));
        // The two sails stand 14 either side of the mast's line, a gap of 28 that takes the
        // 22-wide mast.
        art.RoundedPolygon([new SKPoint(MastX - 14, MastTop + 90), new SKPoint(MastX - 14, Boom - 10), new SKPoint(MastX - 190, Boom - 10)], 16, Palette.Lighter(Palette.Coral, 0.35f));

        if (solved)
        {
            // The flag's dark edge goes down first, the coral fill over it, and then the mast
            // covers the side where the flag is fixed.
            art.Band([new SKPoint(MastX, MastTop - 4), new SKPoint(MastX + 80, MastTop + 22), new SKPoint(MastX, MastTop + 48)], 6, Palette.Outline, smooth: false);
            art.Polygon([new SKPoint(MastX, MastTop - 4), new SKPoint(MastX + 80, MastTop + 22), new SKPoint(MastX, MastTop + 48)], Palette.Coral);
            art.Band(AnswerLine, 22, Palette.Hair, smooth: false);
            art.Band([new SKPoint(MastX, Boom + 8), new SKPoint(MastX + 262, Boom + 8)], 16, Palette.Hair, smooth: false);
        }

        var girl = new Heroine
        {
            X = 700, Y = 520, HeadRadius = 64, Dress = Palette.Teal, Body = true, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Sad,
        };
        girl.Draw(art);

        // Hull with a stripe and portholes, then the sea in front of it.
        art.RoundedPolygon([new SKPoint(230, 630), new SKPoint(850, 630), new SKPoint(760, 750), new SKPoint(320, 750)], 26, Palette.Coral);
        art.Line(262, 668, 816, 668, 10, Palette.White);
        art.Circle(420, 705, 18, Palette.WashSky, outline: 6);
        art.Circle(520, 705, 18, Palette.WashSky, outline: 6);
        art.Circle(620, 705, 18, Palette.WashSky, outline: 6);

        using var b = new SKPathBuilder();
        // Starts and finishes beyond the left edge, so the side of the sea shape stays out of the
        // picture.
        b.MoveTo(-20, 760);
        for (int i = 0; i < 11; i++)
        {
            // Each turn adds one crest and one trough over 100 units. A quadratic curve goes only
            // halfway to its control point, so the surface swings between 746 and 774, around the
            // hull's bottom at 750. The last turn ends at x 1100.
            b.QuadTo(i * 100 + 25, 732, i * 100 + 50, 760);
            b.QuadTo(i * 100 + 75, 788, i * 100 + 100, 760);
        }
        b.LineTo(1020, 1020);
        b.LineTo(-20, 1020);
        b.Close();
        using SKPath sea = b.Detach();
        art.Shape(sea, Palette.Lighter(Palette.Teal, 0.35f));
        foreach ((float x, float y) in new[] { (150f, 850f), (480f, 890f), (800f, 840f), (640f, 960f), (250f, 965f) })
            art.Arc(x, y, 34, 16, 200, 140, 7, Palette.White);

        // Placed from the girl's own position, so it follows her if she is moved.
        if (!solved) Decorations.Drop(art, girl.X + 80, girl.Y - 40, 20);
    }
}
