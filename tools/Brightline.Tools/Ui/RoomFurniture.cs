/*
 * Draws the furniture, the moving boxes and the heroine as fixed shapes in room coordinates,
 * painted back to front so that a later shape hides part of an earlier one. RoomCatalog holds the
 * public methods as draw callbacks and runs them in two ways: shifted into a small picture for
 * each thing, or straight onto the whole room for the preview. A cut picture is only as large as
 * the rectangle listed in the catalog, so a shape moved or enlarged here may need that rectangle
 * changed too. The methods share four tints and a few private helpers, and keep no changing state.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The room's things, each drawn where it stands in the 1000 x 1000 room (origin top-left, y down), so
/// that cut out one by one and laid back over the room they meet as drawn.
/// </summary>
public static class RoomFurniture
{
    /// <summary>
    /// Shared by the picture frame, bookshelf, curtain rod and sofa legs, so a new tint here
    /// changes all four.
    /// </summary>
    private static readonly SKColor Wood = Palette.Lighter(Palette.Hair, 0.32f);
    private static readonly SKColor LightWood = Palette.Mix(Palette.Skin, Palette.Sun, 0.35f);
    private static readonly SKColor Fur = Palette.Lighter(Palette.Hair, 0.38f);
    private static readonly SKColor Metal = Palette.Mix(Palette.Lilac, Palette.White, 0.62f);

    /// <summary>
    /// The outer ellipse spans x 244 to 756 and y 816 to 944, which leaves 8 pixels on every side
    /// of the catalog rectangle for the outline.
    /// </summary>
    public static void Rug(ArtCanvas art)
    {
        art.Ellipse(500, 880, 256, 64, Palette.Coral);
        art.Ellipse(500, 880, 204, 44, Palette.Lighter(Palette.Coral, 0.45f), outline: UiShapes.ThinOutline);
        foreach (float x in new[] { 420f, 500f, 580f })
            art.RoundedPolygon([new(x, 864), new(x + 20, 880), new(x, 896), new(x - 20, 880)], 4, Palette.Sun, UiShapes.ThinOutline);
        art.Circle(460, 880, 5, Palette.White, 0);
        art.Circle(540, 880, 5, Palette.White, 0);
    }

    public static void Plant(ArtCanvas art)
    {
        // The darker leaves go down first to read as the back row. All five start at y 620 to 630,
        // where the pot's rim (618 to 648), drawn last, covers their stems.
        SKColor leaf = Palette.Leaf, dark = Palette.Darker(Palette.Leaf, 0.2f);
        Leaf(art, 912, 620, 862, 470, 34, dark);
        Leaf(art, 922, 620, 967, 450, 32, dark);
        Leaf(art, 917, 630, 847, 560, 28, leaf);
        Leaf(art, 920, 630, 977, 555, 26, leaf);
        Leaf(art, 918, 625, 920, 430, 30, leaf);
        SKColor pot = Palette.Mix(Palette.Coral, Palette.Hair, 0.2f);
        art.RoundedPolygon([new(858, 632), new(978, 632), new(962, 760), new(874, 760)], 10, pot);
        art.RoundRect(850, 618, 136, 30, 10, Palette.Lighter(pot, 0.25f));
    }

    public static void PictureFrame(ArtCanvas art)
    {
        // The cord's ends at y 124 disappear under the frame, whose top edge is at y 120 and which
        // is painted next.
        art.Line([new(78, 124), new(150, 96), new(222, 124)], 5);
        art.Circle(150, 96, 6, Metal, 5);
        art.RoundRect(60, 120, 180, 150, 10, Wood);
        using SKPath inner = Paths.RoundRect(78, 138, 144, 114, 5);
        art.Fill(inner, Palette.WashSky);
        // The clip trims the portrait to the opening: the coral shoulders run from y 242 to 282,
        // but the opening ends at 252, so just 10 pixels of them show. The edge is stroked after
        // the clip so that the portrait cannot paint over it.
        art.Clipped(inner, () =>
        {
            Decorations.Sparkle(art, 100, 160, 10, Palette.Sun);
            new Heroine { X = 150, Y = 212, HeadRadius = 30, Expression = Expression.Happy, Body = false }.Draw(art);
            art.RoundRect(110, 242, 80, 40, 20, Palette.Coral);
        });
        art.Stroke(inner, UiShapes.ThinOutline, Palette.Outline);
    }

    public static void Lamp(ArtCanvas art)
    {
        art.Ellipse(790, 750, 44, 12, Palette.Darker(Palette.Lilac, 0.2f));
        art.Band([new(790, 372), new(790, 744)], 12, Palette.Darker(Palette.Lilac, 0.2f), smooth: false);
        // With y down, angles from 200 to 340 degrees point upward, fanning the rays over the
        // shade. Each is 14 pixels long; the one at 270 runs from (790, 268) to (790, 254), still
        // inside the catalog rectangle, which starts at y 244.
        foreach (float deg in new[] { 200f, 235f, 270f, 305f, 340f })
        {
            float a = deg * MathF.PI / 180f;
            art.Line(790 + 72 * MathF.Cos(a), 330 + 62 * MathF.Sin(a), 790 + 86 * MathF.Cos(a), 330 + 76 * MathF.Sin(a), UiShapes.ThinOutline);
        }
        art.RoundedPolygon([new(758, 300), new(822, 300), new(850, 376), new(730, 376)], 10, Palette.Sun);
        UiShapes.Shine(art, 762, 318, 752, 354, Palette.Sun, 8);
        art.Circle(790, 300, 7, Palette.Sun, UiShapes.ThinOutline);
    }

    public static void Clock(ArtCanvas art)
    {
        art.Circle(868, 132, 14, Palette.Coral, UiShapes.ThinOutline);
        art.Circle(932, 132, 14, Palette.Coral, UiShapes.ThinOutline);
        art.Circle(900, 196, 64, Palette.Coral);
        art.Circle(900, 196, 48, Palette.White, UiShapes.ThinOutline);
        // Ticks stand 30 degrees apart, starting at three o'clock. Every third one begins at
        // radius 34 instead of 38, so the quarter hours get 8-pixel marks and the others 4.
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            float inner = i % 3 == 0 ? 34 : 38;
            art.Line(900 + inner * MathF.Cos(a), 196 + inner * MathF.Sin(a), 900 + 42 * MathF.Cos(a), 196 + 42 * MathF.Sin(a), 4);
        }
        art.Line(900, 196, 900, 166, 6);
        art.Line(900, 196, 922, 206, 6);
        art.Circle(900, 196, 5, Palette.Outline, 0);
        art.Line(872, 256, 862, 270, 6);
        art.Line(928, 256, 938, 270, 6);
    }

    public static void Bookshelf(ArtCanvas art)
    {
        art.RoundRect(60, 300, 220, 462, 12, Wood);
        art.RoundRect(78, 318, 184, 426, 6, Palette.Darker(Wood, 0.22f), UiShapes.ThinOutline);
        SKColor[] spines = [Palette.Coral, Palette.Teal, Palette.Sun, Palette.Lilac, Palette.Leaf, Palette.White];
        // The y of the line the books stand on, one per shelf. The last equals the bottom of the
        // dark back panel (318 + 426 = 744), so that shelf needs no board of its own.
        float[] shelves = [452, 596, 744];
        for (int s = 0; s < 3; s++)
        {
            float x = 86;
            int[] widths = s switch { 0 => [24, 30, 22, 28], 1 => [28, 22, 26], _ => [30, 26, 24, 22] };
            for (int b = 0; b < widths.Length; b++)
            {
                // Gives uneven but repeatable heights from 90 to 123, below the 130 pixels free on
                // the tightest shelf. Book 2 on shelf 1 gets 90 + (34 + 11) % 34 = 101.
                float h = 90 + (b * 17 + s * 11) % 34;
                // Each shelf starts two colours further on, so books directly above one another
                // differ: the first books are coral, sun and lilac.
                SKColor c = spines[(b + s * 2) % spines.Length];
                // The callback below uses this copy because x moves on to the next book, while bx
                // belongs to this one alone.
                float bx = x, bw = widths[b], top = shelves[s] - h;
                // One book leans on its neighbour so the shelf looks lived in.
                art.Rotated(s == 1 && b == 2 ? 18 : 0, bx, shelves[s], () =>
                {
                    art.RoundRect(bx, top, bw, h, 4, c, UiShapes.ThinOutline);
                    art.Line(bx + 6, top + 16, bx + bw - 6, top + 16, 4, Palette.Lighter(c, 0.5f));
                });
                x += widths[b] + 4;
            }
            // The ornaments fill the space right of the books. On the top shelf the last book ends
            // at x 202, exactly where the globe's left side begins, so wider books there would run
            // under it.
            if (s == 0) Globe(art, 226, 420);
            if (s == 1) art.Circle(222, 572, 22, Palette.Coral);
            if (s == 2) UiShapes.StarShape(art, 224, 712, 26, Palette.Sun, 0.5f, corner: 3);
            // Painted after the books and 2 pixels above their line, so the board covers their
            // feet.
            if (s < 2) art.RoundRect(70, shelves[s] - 2, 200, 16, 4, LightWood, UiShapes.ThinOutline);
        }
        art.RoundRect(50, 290, 240, 24, 8, LightWood);
    }

    public static void Curtain(ArtCanvas art)
    {
        SKColor cloth = Palette.Lighter(Palette.Lilac, 0.25f);
        foreach (bool left in new[] { true, false })
        {
            // Both drapes come from one set of offsets: sx flips them and the two x0 values add up
            // to 1000, which mirrors them about x 500. An offset of 96 lands at 442 on the left
            // and 558 on the right.
            float sx = left ? 1 : -1, x0 = left ? 346 : 654, y0 = 30;
            var edge = new List<SKPoint>
            {
                new(x0, y0 + 108), new(x0 + sx * 96, y0 + 108), new(x0 + sx * 74, y0 + 250), new(x0 + sx * 44, y0 + 332),
                new(x0 + sx * 70, y0 + 440), new(x0 + sx * 4, y0 + 446), new(x0 + sx * 18, y0 + 332), new(x0 - sx * 2, y0 + 230),
            };
            using SKPath drape = Paths.RoundedPolygon(edge, 14);
            art.Fill(drape, cloth);
            // Dots and fold line are laid out on a plain grid and trimmed to the cloth, so dots
            // beyond the narrow waist vanish. The outline follows, to stay whole over them.
            art.Clipped(drape, () =>
            {
                for (int i = 0; i < 10; i++)
                    art.Circle(x0 + sx * (18 + (i % 3) * 26), y0 + 140 + i * 32, 5, Palette.White, 0);
                art.Line(x0 + sx * 40, y0 + 130, x0 + sx * 34, y0 + 300, 4, Palette.Darker(cloth, 0.15f));
            });
            art.Stroke(drape, ArtCanvas.OutlineWidth, Palette.Outline);
            // The tie is centred on the waist at y0 + 332. RoundRect takes a left edge, so the
            // mirrored side needs its own offset: 350 to 400 on the left becomes 600 to 650 on the
            // right.
            art.RoundRect(left ? x0 + 4 : x0 - 54, y0 + 322, 50, 20, 8, Palette.Sun, UiShapes.ThinOutline);
        }
        art.RoundRect(336, 126, 328, 14, 7, Wood, UiShapes.ThinOutline);
        art.Circle(336, 133, 12, Palette.Sun, UiShapes.ThinOutline);
        art.Circle(664, 133, 12, Palette.Sun, UiShapes.ThinOutline);
        // The valance starts with its top edge from left to right, then the loop walks the hem
        // back from right to left, so the points go round in one direction. At i = 3 it adds (524,
        // 180) and (500, 168).
        var scallops = new List<SKPoint> { new(356, 134), new(644, 134) };
        for (int i = 6; i >= 0; i--)
        {
            float x = 356 + i * 48;
            scallops.Add(new SKPoint(x + 24, 180));
            scallops.Add(new SKPoint(x, 168));
        }
        // The final hem point (356, 168) is left off, so the shape closes from (380, 180) straight
        // to the top-left corner.
        art.RoundedPolygon(scallops.GetRange(0, scallops.Count - 1), 12, Palette.Lilac);
    }

    public static void ToyBox(ArtCanvas art)
    {
        // The lid stands open behind; toys peek over the front.
        art.RoundedPolygon([new(48, 830), new(212, 830), new(226, 768), new(62, 768)], 10, Palette.Lighter(Palette.Coral, 0.25f));
        art.RoundRect(46, 806, 168, 40, 14, Palette.Darker(Palette.Coral, 0.4f));
        art.Circle(92, 812, 26, Palette.Teal);
        art.Arc(92, 812, 26, 10, 0, 360, UiShapes.ThinOutline, Palette.White);
        art.Rotated(-14, 150, 806, () => art.RoundRect(130, 786, 40, 40, 8, Palette.Lilac));
        UiShapes.StarShape(art, 190, 800, 24, Palette.Sun, 0.5f, corner: 3, rotationDegrees: 12);
        // The front panel has to follow the toys, since it hides their lower parts: the ball
        // reaches y 838 and loses its last 12 pixels behind the panel's top at 826.
        art.RoundRect(40, 826, 180, 110, 16, Palette.Coral);
        art.RoundRect(40, 856, 180, 18, 0, Palette.Lighter(Palette.Coral, 0.4f), UiShapes.ThinOutline);
        UiShapes.StarShape(art, 130, 904, 18, Palette.White, 0.5f, outline: UiShapes.ThinOutline, corner: 2);
        UiShapes.Shine(art, 56, 846, 56, 846, Palette.Coral);
    }

    public static void Sofa(ArtCanvas art)
    {
        SKColor cloth = Palette.Teal, shade = Palette.Darker(Palette.Teal, 0.18f);
        art.RoundRect(352, 738, 20, 30, 6, Wood, UiShapes.ThinOutline);
        art.RoundRect(648, 738, 20, 30, 6, Wood, UiShapes.ThinOutline);
        art.RoundRect(346, 468, 328, 168, 40, cloth);
        art.RoundRect(368, 488, 136, 110, 30, Palette.Lighter(cloth, 0.2f), UiShapes.ThinOutline);
        art.RoundRect(516, 488, 136, 110, 30, Palette.Lighter(cloth, 0.2f), UiShapes.ThinOutline);
        art.RoundRect(360, 612, 300, 80, 24, shade);
        art.RoundRect(346, 676, 328, 70, 22, cloth);
        // The arms go on after the seat and overlap each end of the cushion by 26 pixels, which
        // hides its rounded corners. Arms and seat front share the bottom edge y 746, covering the
        // top 8 pixels of the legs.
        art.RoundRect(314, 560, 72, 186, 34, cloth);
        art.RoundRect(634, 560, 72, 186, 34, cloth);
        UiShapes.Shine(art, 330, 590, 330, 640, cloth);
        UiShapes.Shine(art, 650, 590, 650, 640, cloth);
        art.Line(510, 684, 510, 736, UiShapes.ThinOutline);
    }

    /// <summary>
    /// Placed to sit on the sofa's seat. The catalog lists the sofa just before it, so the sofa is
    /// already there, and painted first, whenever the bear shows.
    /// </summary>
    public static void Teddy(ArtCanvas art)
    {
        art.Circle(566, 534, 18, Fur);
        art.Circle(634, 534, 18, Fur);
        art.Circle(566, 534, 8, Palette.Cheek, 0);
        art.Circle(634, 534, 8, Palette.Cheek, 0);
        art.Ellipse(552, 616, 16, 26, Fur, 25);
        art.Ellipse(648, 616, 16, 26, Fur, -25);
        art.Ellipse(600, 628, 44, 50, Fur);
        art.Ellipse(600, 640, 26, 30, Palette.Lighter(Fur, 0.45f), outline: 0);
        art.Ellipse(570, 676, 24, 18, Fur);
        art.Ellipse(630, 676, 24, 18, Fur);
        art.Ellipse(570, 678, 12, 9, Palette.Lighter(Fur, 0.45f), outline: 0);
        art.Ellipse(630, 678, 12, 9, Palette.Lighter(Fur, 0.45f), outline: 0);
        art.Circle(600, 560, 38, Fur);
        art.Ellipse(600, 574, 16, 12, Palette.Lighter(Fur, 0.45f), outline: UiShapes.ThinOutline);
        // The face comes without a mouth because the muzzle and the nose are drawn here. The nose
        // follows the face so that it stays on top.
        Face.Draw(art, 600, 560, 0.38f, Expression.Happy, mouth: false);
        art.Ellipse(600, 569, 5, 4, Palette.Outline, outline: 0);
        art.RoundedPolygon([new(580, 586), new(600, 596), new(580, 606)], 4, Palette.Coral, UiShapes.ThinOutline);
        art.RoundedPolygon([new(620, 586), new(600, 596), new(620, 606)], 4, Palette.Coral, UiShapes.ThinOutline);
        art.Circle(600, 596, 6, Palette.Coral, UiShapes.ThinOutline);
    }

    public static void CatBed(ArtCanvas art)
    {
        SKColor bed = Palette.Lilac, cushion = Palette.Lighter(Palette.Lilac, 0.55f);
        art.Ellipse(806, 900, 118, 46, bed);
        art.Ellipse(806, 878, 96, 30, cushion, outline: UiShapes.ThinOutline);
        // A ginger cat asleep in a curl, tail round the front.
        SKColor cat = Palette.Orange;
        art.Ellipse(820, 862, 62, 34, cat);
        art.Line([new(852, 844), new(842, 862), new(846, 880)], 5, smooth: true, Palette.Darker(cat, 0.2f));
        art.Line([new(826, 838), new(818, 858), new(824, 878)], 5, smooth: true, Palette.Darker(cat, 0.2f));
        art.RoundedPolygon([new(744, 838), new(748, 806), new(770, 828)], 5, cat);
        art.RoundedPolygon([new(776, 826), new(792, 802), new(800, 832)], 5, cat);
        art.Ellipse(772, 852, 34, 28, cat);
        Face.Draw(art, 772, 852, 0.3f, Expression.Happy, blink: true, mouth: false);
        art.Line([new(766, 864), new(769, 867), new(772, 864), new(775, 867), new(778, 864)], 4, smooth: true);
        // The tail comes after body and head so that it wraps across the front of the curl and
        // over the cushion's edge.
        art.Band([new(876, 874), new(860, 896), new(820, 902), new(780, 894)], 16, cat);
        Zed(art, 728, 800, 18);
        Zed(art, 706, 770, 13);
    }

    public static void FairyLights(ArtCanvas art)
    {
        SKColor[] bulbs = [Palette.Coral, Palette.Sun, Palette.Teal, Palette.Leaf, Palette.Lilac];
        var wire = new List<SKPoint>();
        // The wire runs 10 pixels past both sides of the room so that its ends stay out of sight.
        // A sample every 10 pixels makes straight segments look curved.
        for (int x = -10; x <= 1010; x += 10) wire.Add(new SKPoint(x, WireY(x)));
        art.Line(wire, 5, smooth: false);
        int n = 0;
        // Gives 15 bulbs, from x 40 to 936; the next would fall on 1000, which the test excludes.
        for (float x = 40; x < 1000; x += 64, n++)
        {
            float y = WireY(x);
            SKColor c = bulbs[n % bulbs.Length];
            // Neighbouring bulbs tilt opposite ways, as x % 128 alternates between 40 and 104;
            // these whole numbers are exact in a float, so the comparison holds. Turning about (x,
            // y) keeps each cap on the wire. The callback reads the loop's own x, so it must run
            // before x advances.
            art.Rotated((x % 128 == 40 ? 8 : -8), x, y, () =>
            {
                art.RoundRect(x - 6, y - 2, 12, 12, 3, Metal, 4);
                art.Ellipse(x, y + 22, 10, 14, c, outline: 5);
                art.Circle(x - 3, y + 17, 3, Palette.Lighter(c, 0.7f), 0);
            });
        }
    }

    public static void Boxes(ArtCanvas art)
    {
        SKColor card = Palette.Mix(Palette.Sun, Palette.Hair, 0.4f);
        SKColor tape = Palette.Lighter(card, 0.45f);
        art.RoundRect(626, 720, 170, 150, 8, card);
        art.RoundRect(626, 720, 170, 22, 4, Palette.Darker(card, 0.1f), UiShapes.ThinOutline);
        art.RoundRect(698, 720, 26, 150, 2, tape, UiShapes.ThinOutline);
        art.RoundRect(800, 770, 90, 100, 8, card);
        art.RoundRect(834, 770, 22, 100, 2, tape, UiShapes.ThinOutline);
        // The tilted box goes last because its lower edge, y 724 before turning, overlaps the top
        // of the large box at 720.
        art.Rotated(-6, 700, 660, () =>
        {
            art.RoundRect(652, 640, 120, 84, 8, Palette.Lighter(card, 0.15f));
            Decorations.Heart(art, 712, 682, 38, Palette.Coral);
        });
        art.Line(648, 800, 676, 800, 5, Palette.Darker(card, 0.3f));
        art.Line(648, 812, 668, 812, 5, Palette.Darker(card, 0.3f));
    }

    /// <summary>
    /// Serves all three heroine bands; the expression also picks the arms and the extras around
    /// her. The beaming hearts reach higher and further left, which is why that band has a larger
    /// rectangle in the catalog than the other two.
    /// </summary>
    public static void Heroine(ArtCanvas art, Expression expression)
    {
        var heroine = new Heroine
        {
            X = 450, Y = 640, HeadRadius = 64, Expression = expression,
            Arms = expression == Expression.Beaming ? HeroineArms.Up : HeroineArms.Down, Dress = Palette.Sun,
        };
        heroine.Draw(art);
        if (expression == Expression.Puzzled) Decorations.QuestionMark(art, 540, 560, 62);
        if (expression == Expression.Beaming)
        {
            Decorations.Heart(art, 346, 548, 40, Palette.Coral);
            Decorations.Heart(art, 392, 494, 30, Palette.Coral);
            Decorations.Sparkle(art, 524, 520, 16);
        }
    }

    /// <summary>The lights' wire: two swags between the corners and the middle of the wall.</summary>
    private static float WireY(float x)
    {
        // Adding 500 before the second remainder keeps u within 0 to 1 for negative x too: -10
        // gives 490 / 500 = 0.98. The parabola then yields y 18 at x 0, 500 and 1000, and its
        // lowest sag, y 58, at 250 and 750.
        float u = (x % 500 + 500) % 500 / 500f;
        return 18 + 40 * 4 * u * (1 - u);
    }

    /// <summary>
    /// Builds a leaf from base (x0, y0) to tip (x1, y1), pushing two side points out at 45 percent
    /// of its length. The width counts for each side, so 30 sets those points 60 apart. Base and
    /// tip must differ, since the sideways direction is divided by their distance.
    /// </summary>
    private static void Leaf(ArtCanvas art, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len * width, ny = dx / len * width;
        var edge = new SKPoint[]
        {
            new(x0, y0), new(x0 + dx * 0.45f + nx, y0 + dy * 0.45f + ny), new(x1, y1), new(x0 + dx * 0.45f - nx, y0 + dy * 0.45f - ny),
        };
        art.SmoothShape(edge, color);
        art.Line(x0 + dx * 0.1f, y0 + dy * 0.1f, x0 + dx * 0.8f, y0 + dy * 0.8f, 4, Palette.Darker(color, 0.25f));
    }

    /// <summary>
    /// The centre is that of the ball; the stand's foot lies 32 pixels lower, so a cy of 420 puts
    /// it on the shelf line at 452.
    /// </summary>
    private static void Globe(ArtCanvas art, float cx, float cy)
    {
        art.RoundRect(cx - 16, cy + 22, 32, 10, 4, LightWood, UiShapes.ThinOutline);
        art.Circle(cx, cy, 24, Palette.Teal, UiShapes.ThinOutline);
        art.SmoothShape([new(cx - 14, cy - 8), new(cx - 2, cy - 14), new(cx + 6, cy - 2), new(cx - 6, cy + 8)], Palette.Leaf, 4);
    }

    /// <summary>
    /// One unbroken stroke through four corners, centred on (x, y). Size 18 at (728, 800) runs from
    /// (719, 791) to (737, 809); the stroke stays 5 wide at any size.
    /// </summary>
    private static void Zed(ArtCanvas art, float x, float y, float size) =>
        art.Line([new(x - size / 2, y - size / 2), new(x + size / 2, y - size / 2), new(x - size / 2, y + size / 2), new(x + size / 2, y + size / 2)], 5);
}
