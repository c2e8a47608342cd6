/*
 * Draws ten pens as vector shapes, one public method per pen. Coordinates are written for scale 1
 * and multiplied by the pose's scale, while the main outline keeps a fixed width. Nothing here
 * turns the canvas to the pen's direction: the caller must have applied the pose's turn already,
 * and Upright cancels it for chosen parts. Parts are painted back to front, and a patterned body
 * is usually filled, decorated inside a clip and only then outlined. Cone, Eye, Detail and Scaled
 * hold the steps that pens share.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The pens, each in its own frame (tip at the origin, body along +x, sizes times the pose's scale).
/// Parts that should stay upright whichever way the pen points (a star, a flower, a cat's face) are
/// turned back with <see cref="Upright"/>.
/// </summary>
public static class PenArt
{
    /// <summary>
    /// Shared by the pencil, quill, paintbrush, fish and rocket, so a change here shows on all
    /// five.
    /// </summary>
    private static readonly SKColor Metal = Palette.Mix(Palette.Lilac, Palette.White, 0.62f);
    /// <summary>
    /// Used for the pencil's and the kitty pen's cones and, in changed shades, for the paintbrush's
    /// bristles.
    /// </summary>
    private static readonly SKColor Wood = Palette.Mix(Palette.Skin, Palette.Sun, 0.35f);

    /// <summary>The candy cane's stripes and line: a raspberry, so it does not draw the crayon's coral.</summary>
    public static readonly SKColor CandyRed = Palette.Mix(Palette.Coral, Palette.Lilac, 0.25f);

    /// <summary>
    /// The parts overlap so that later ones hide the joints: the metal band at 142 to 164 covers
    /// the body's end at 146 and the eraser's start at 158, and the cone's base at 46 covers the
    /// body's front at 42.
    /// </summary>
    public static void Pencil(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        art.RoundRect(158 * s, -17 * s, 24 * s, 34 * s, 10 * s, Palette.Cheek);
        using SKPath body = Paths.RoundRect(42 * s, -18 * s, 104 * s, 36 * s, 4 * s);
        art.Fill(body, Palette.Sun);
        // The light strip starts above the body and is wider than it, so the clip gives it the
        // body's rounded corners. It spans y -22 to -8, of which -18 to -8 shows.
        art.Clipped(body, () => art.RoundRect(40 * s, -22 * s, 110 * s, 14 * s, 0, Palette.Lighter(Palette.Sun, 0.4f), 0));
        art.Line(44 * s, 6 * s, 144 * s, 6 * s, Detail(s), Palette.Darker(Palette.Sun, 0.22f));
        // Stroked after the details so that the outline covers their cut ends.
        art.Stroke(body, ArtCanvas.OutlineWidth, Palette.Outline);
        art.RoundRect(142 * s, -18 * s, 22 * s, 36 * s, 3 * s, Metal);
        art.Line(150 * s, -14 * s, 150 * s, 14 * s, Detail(s));
        art.Line(157 * s, -14 * s, 157 * s, 14 * s, Detail(s));
        Cone(art, s, 46, 17, Wood, Palette.Outline, 16);
    }

    /// <summary>
    /// The wrapper lies over the wax body, and the tip comes near the end so that its base at 40
    /// hides the body's front edge at 36.
    /// </summary>
    public static void Crayon(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        art.RoundRect(36 * s, -18 * s, 144 * s, 36 * s, 9 * s, Palette.Coral);
        using SKPath wrapper = Paths.RoundRect(58 * s, -19 * s, 100 * s, 38 * s, 3 * s);
        art.Shape(wrapper, Palette.Lighter(Palette.Coral, 0.6f));
        foreach (float x in new[] { 66f, 150f })
        {
            var zig = new List<SKPoint>();
            // Seven points run down from y -14 to 14 in steps of about 4.67, swinging 3 units to
            // each side; at x 66 they alternate between 63 and 69, inside the wrapper's edge at
            // 58.
            for (int i = 0; i <= 6; i++) zig.Add(new SKPoint((x + (i % 2 == 0 ? -3 : 3)) * s, (-14 + i * 28f / 6f) * s));
            art.Line(zig, Detail(s), color: Palette.Coral);
        }
        art.Ellipse(108 * s, 0, 26 * s, 11 * s, Palette.White, outline: Detail(s));
        UiShapes.StarShape(art, 108 * s, 0.5f * s, 7 * s, Palette.Coral, 0.5f, outline: 0);
        using SKPath tip = Paths.RoundedPolygon([new(40 * s, -17 * s), new(40 * s, 17 * s), new(7 * s, 8 * s), new(1 * s, 0), new(7 * s, -8 * s)], 4 * s);
        art.Shape(tip, Palette.Coral);
        art.Line(14 * s, -5 * s, 34 * s, -10 * s, Detail(s), color: Palette.Lighter(Palette.Coral, 0.45f));
    }

    /// <summary>
    /// The vane is finished first, then the shaft is laid across it, and the nib goes on last to
    /// hide the shaft's front end at 34.
    /// </summary>
    public static void Quill(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        using SKPath vane = Paths.Smooth(Scaled(s, (46, 2), (68, -18), (106, -31), (150, -30), (182, -14), (188, -2), (170, 14), (128, 24), (86, 20), (58, 10)), closed: true);
        art.Fill(vane, Palette.Lighter(Palette.Lilac, 0.15f));
        art.Clipped(vane, () =>
        {
            // Recolours the vane from y 4 downwards, which gives the feather a light and a darker
            // half on either side of the shaft.
            art.RoundRect(40 * s, 4 * s, 160 * s, 30 * s, 0, Palette.Lilac, 0);
            // Gives six pairs of barbs, at x 70, 92, 114, 136, 158 and 180, slanting away from the
            // tip; the clip trims those that overrun the vane.
            for (float x = 70; x < 186; x += 22)
            {
                art.Line(x * s, -2 * s, (x + 18) * s, -34 * s, Detail(s), color: Palette.Lighter(Palette.Lilac, 0.6f));
                art.Line(x * s, 2 * s, (x + 14) * s, 28 * s, Detail(s), color: Palette.Lighter(Palette.Lilac, 0.4f));
            }
        });
        art.Stroke(vane, ArtCanvas.OutlineWidth, Palette.Outline);
        // The shaft: a pale quill line with a thin edge, too fine for the full outline.
        art.Line([new(34 * s, 0), new(180 * s, -6 * s)], 4 * s + 6, color: Palette.Outline);
        // The line beneath is 6 units wider at every scale, so a rim of 3 shows on each side.
        art.Line([new(34 * s, 0), new(180 * s, -6 * s)], 4 * s, color: Palette.WashCream);
        using SKPath nib = Paths.RoundedPolygon([new(40 * s, -11 * s), new(40 * s, 11 * s), new(2 * s, 0)], 2 * s);
        art.Shape(nib, Metal);
        art.Line(10 * s, 0, 27 * s, 0, Detail(s));
        art.Circle(29 * s, 0, 3 * s, Palette.Outline, 0);
    }

    public static void Wand(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        using SKPath stick = Paths.RoundRect(26 * s, -11 * s, 150 * s, 22 * s, 11 * s);
        art.Fill(stick, Palette.Lilac);
        art.Clipped(stick, () =>
        {
            // The slanted stripes run from y 14 to -14, past the stick's half-height of 11, so the
            // clip cuts their ends flush with its edge.
            for (float x = 30; x < 180; x += 26) art.Line(x * s, 14 * s, (x + 16) * s, -14 * s, 8 * s, Palette.White);
        });
        art.Stroke(stick, ArtCanvas.OutlineWidth, Palette.Outline);
        art.RoundRect(166 * s, -14 * s, 16 * s, 28 * s, 6 * s, Palette.Sun);
        // The star is centred almost on the pen's origin, so the drawn line comes out from its
        // middle. It is painted last to lie over the stick, and turned upright together with its
        // shine and sparkles.
        Upright(art, pose, 0, 0, () =>
        {
            UiShapes.StarShape(art, 0, 2 * s, 35 * s, Palette.Sun, 0.5f, corner: 4 * s);
            // The shine is at least 4 units wide; the floor takes over below scale 0.8.
            UiShapes.Shine(art, -9 * s, -6 * s, -4 * s, -14 * s, Palette.Sun, MathF.Max(4f, 5 * s));
            Decorations.Sparkle(art, 34 * s, -28 * s, 10 * s, Palette.White);
            Decorations.Sparkle(art, -30 * s, -26 * s, 8 * s, Palette.Sun);
        });
    }

    public static void Paintbrush(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        using SKPath handle = Paths.RoundRect(72 * s, -10 * s, 102 * s, 20 * s, 10 * s);
        using SKPath knob = Paths.Circle(176 * s, 0, 13 * s);
        using SKPath grip = UiShapes.Union(handle, knob);
        // Joining handle and knob into one path gives them a single outline, with no seam where
        // they overlap.
        art.Shape(grip, Palette.Coral);
        UiShapes.Shine(art, 96 * s, -3 * s, 150 * s, -3 * s, Palette.Coral, MathF.Max(4f, 5 * s));
        // The metal band covers the handle's front end at 72, and the bristles drawn after it
        // overlap its own front edge at 46.
        art.RoundRect(46 * s, -14 * s, 30 * s, 28 * s, 4 * s, Metal);
        art.Line(56 * s, -10 * s, 56 * s, 10 * s, Detail(s));
        art.Line(65 * s, -10 * s, 65 * s, 10 * s, Detail(s));
        using SKPath bristles = Paths.Smooth(Scaled(s, (48, -13), (30, -15), (12, -9), (1, 0), (12, 9), (30, 15), (48, 13)), closed: true);
        art.Fill(bristles, Palette.Lighter(Wood, 0.3f));
        art.Clipped(bristles, () =>
        {
            using SKPath paint = Paths.Smooth(Scaled(s, (30, -20), (23, -8), (29, 4), (22, 20), (-6, 20), (-6, -20)), closed: true);
            // The paint shape reaches past the bristles at the tip and sides, so after clipping
            // only its wavy back edge, around x 22 to 30, is seen as a paint line.
            art.Fill(paint, Palette.Teal);
            art.Line(36 * s, -6 * s, 46 * s, -6 * s, Detail(s), color: Palette.Darker(Wood, 0.15f));
            art.Line(36 * s, 5 * s, 46 * s, 5 * s, Detail(s), color: Palette.Darker(Wood, 0.15f));
        });
        art.Stroke(bristles, ArtCanvas.OutlineWidth, Palette.Outline);
    }

    public static void CandyCane(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        float w = 28 * s, r = 27 * s, hookX = 128 * s;
        // The centre line starts half a width in, so a round end of that radius just reaches the
        // origin: at scale 1, 14 - 14 = 0.
        var centre = new List<SKPoint> { new(w / 2f, 0) };
        // The arc's centre is one radius above the axis, so its start at 90 degrees lies on the
        // axis and joins the straight part smoothly. Sweeping -235 degrees ends at -145; at scale
        // 1 that runs from (128, 0) round the far side to about (106, -42).
        centre.AddRange(Polyline.Arc(hookX, -r, r, r, 90, -235));
        art.Band(centre, w, Palette.White, smooth: false);

        using SKPath line = Paths.Polyline(centre);
        // Narrower than the cane by one outline width, so the region made from it keeps the
        // stripes off the dark edge.
        using var inside = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = w - ArtCanvas.OutlineWidth, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using SKPath region = inside.GetFillPath(line) ?? new SKPath();
        // Slanted stripes that follow the bend, stamped along the centre line.
        using SKPath stamp = Paths.Polygon([new(4 * s, -w), new(14 * s, -w), new(-4 * s, w), new(-14 * s, w)]);
        // Repeats the stamp every 20 scaled units and turns it with the line. The stamp is 10
        // wide, so red and white take equal shares, and it reaches a full cane width to each side
        // so that the clip sets its ends.
        using var stripe = SKPathEffect.Create1DPath(stamp, 20 * s, 0, SKPath1DPathEffectStyle.Rotate);
        // The path effect replaces the line with filled stamps, so the stripes' thickness comes
        // from the stamp and not from this stroke width.
        using var stripes = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, PathEffect = stripe, Color = CandyRed };
        art.Clipped(region, () => art.Canvas.DrawPath(line, stripes));
    }

    public static void Fish(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        SKColor fin = Palette.Lighter(Palette.Orange, 0.4f);
        using SKPath nib = Paths.RoundedPolygon([new(34 * s, -9 * s), new(34 * s, 9 * s), new(2 * s, 0)], 2 * s);
        // The nib, tail and fins come before the body, which hides their roots: the body spans x
        // 24 to 144, while the nib's base is at 34 and the tail starts at 134.
        art.Shape(nib, Metal);
        art.Line(9 * s, 0, 24 * s, 0, Detail(s));
        art.RoundedPolygon([new(134 * s, 0), new(182 * s, -28 * s), new(170 * s, 0), new(182 * s, 28 * s)], 6 * s, fin);
        art.RoundedPolygon([new(66 * s, -20 * s), new(96 * s, -40 * s), new(118 * s, -18 * s)], 6 * s, fin);
        art.RoundedPolygon([new(90 * s, 18 * s), new(104 * s, 34 * s), new(114 * s, 16 * s)], 4 * s, fin);
        using SKPath body = Paths.Ellipse(84 * s, 0, 60 * s, 27 * s);
        art.Fill(body, Palette.Orange);
        art.Clipped(body, () =>
        {
            // The pale belly spans y 8 to 36 but the body ends at 27, so the clip shapes its lower
            // edge.
            art.Ellipse(84 * s, 22 * s, 64 * s, 14 * s, Palette.Lighter(Palette.Orange, 0.5f), outline: 0);
            foreach (float x in new[] { 100f, 118f })
                art.Arc(x * s, -2 * s, 12 * s, 14 * s, -70, 140, Detail(s), Palette.Darker(Palette.Orange, 0.2f));
        });
        art.Stroke(body, ArtCanvas.OutlineWidth, Palette.Outline);
        using SKPath cheek = Paths.Ellipse(58 * s, 8 * s, 7 * s, 5 * s);
        art.Fill(cheek, Palette.Cheek);
        // Only the eye is turned back, which keeps its glint at the upper right; the cheek and
        // mouth turn with the fish. Upright scales 46 and -6 itself, so they are passed unscaled,
        // unlike the eye's radius.
        Upright(art, pose, 46, -6, () => Eye(art, 0, 0, 6.5f * s));
        art.Arc(36 * s, 4 * s, 7 * s, 6 * s, 20, 120, Detail(s));
    }

    public static void Rocket(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        // The fins go down first so that the hull covers their inner edges at y -16 and 16.
        art.RoundedPolygon([new(106 * s, -16 * s), new(146 * s, -42 * s), new(150 * s, -16 * s)], 6 * s, Palette.Lilac);
        art.RoundedPolygon([new(106 * s, 16 * s), new(146 * s, 42 * s), new(150 * s, 16 * s)], 6 * s, Palette.Lilac);
        using SKPath flame = Paths.Smooth(Scaled(s, (150, -11), (172, -15), (192, 0), (172, 15), (150, 11)), closed: true);
        art.Shape(flame, Palette.Orange);
        using SKPath core = Paths.Smooth(Scaled(s, (152, -6), (166, -7), (178, 0), (166, 7), (152, 6)), closed: true);
        art.Fill(core, Palette.Sun);
        // Drawn over the flame's root at 150, and then overlapped in front by the hull.
        art.RoundRect(136 * s, -14 * s, 16 * s, 28 * s, 4 * s, Metal);
        using SKPath hull = Paths.Smooth(Scaled(s, (1, 0), (16, -15), (48, -20), (140, -18), (140, 18), (48, 20), (16, 15)), closed: true);
        art.Fill(hull, Palette.White);
        // Colours the nose up to x 32 (-10 + 42), where the next line draws the seam; the hull's
        // outline then covers the seam's ends.
        art.Clipped(hull, () => art.RoundRect(-10 * s, -30 * s, 42 * s, 60 * s, 0, Palette.Lilac, 0));
        art.Line(32 * s, -20 * s, 32 * s, 20 * s, ArtCanvas.OutlineWidth * 0.75f);
        art.Stroke(hull, ArtCanvas.OutlineWidth, Palette.Outline);
        art.Circle(84 * s, 0, 12 * s, Palette.Teal, UiShapes.ThinOutline);
        art.Arc(84 * s, 0, 6 * s, 6 * s, 200, 70, Detail(s), Palette.Lighter(Palette.Teal, 0.6f));
        art.Line(116 * s, -14 * s, 116 * s, 14 * s, Detail(s), color: Palette.Coral);
    }

    public static void Sunflower(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        // The leaf's root at y 12 to 14 tucks under the stem, whose half-height is 14.
        art.RoundedPolygon([new(96 * s, 12 * s), new(112 * s, 36 * s), new(132 * s, 34 * s), new(120 * s, 14 * s)], 8 * s, Palette.Darker(Palette.Leaf, 0.12f));
        using SKPath body = Paths.RoundRect(34 * s, -14 * s, 112 * s, 28 * s, 10 * s);
        art.Fill(body, Palette.Leaf);
        art.Clipped(body, () => art.RoundRect(30 * s, -18 * s, 120 * s, 12 * s, 0, Palette.Lighter(Palette.Leaf, 0.35f), 0));
        art.Stroke(body, ArtCanvas.OutlineWidth, Palette.Outline);
        Cone(art, s, 38, 14, Palette.Lighter(Palette.Leaf, 0.55f), Palette.Darker(Palette.Leaf, 0.45f), 14);
        Upright(art, pose, 160, 0, () =>
        {
            for (int i = 0; i < 10; i++)
            {
                float a = i * 36f * MathF.PI / 180f;
                // Ten petals stand 36 degrees apart, each turned by its own angle so that its long
                // axis points outwards. At scale 1 they reach from 13 to 43 units from the centre,
                // and the disc of radius 22 then hides their inner ends.
                art.Ellipse(28 * s * MathF.Cos(a), 28 * s * MathF.Sin(a), 15 * s, 10 * s, Palette.Sun, i * 36f, UiShapes.ThinOutline);
            }
            art.Circle(0, 0, 22 * s, Palette.Mix(Palette.Hair, Palette.Sun, 0.45f));
            Face.Draw(art, 0, -2 * s, 0.24f * s, Expression.Happy, cheeks: true);
        });
    }

    /// <summary>
    /// The head is centred at 162 and drawn last, so it covers the body's end at 150 whichever way
    /// it is turned back.
    /// </summary>
    public static void Kitty(ArtCanvas art, PenPose pose)
    {
        float s = pose.Scale;
        using SKPath body = Paths.RoundRect(38 * s, -15 * s, 112 * s, 30 * s, 10 * s);
        art.Fill(body, Palette.Teal);
        art.Clipped(body, () =>
        {
            foreach ((float x, float y) in new[] { (56f, -6f), (76f, 7f), (96f, -6f), (116f, 7f), (136f, -6f) })
                art.Circle(x * s, y * s, 5 * s, Palette.Lighter(Palette.Teal, 0.6f), 0);
        });
        art.Stroke(body, ArtCanvas.OutlineWidth, Palette.Outline);
        Cone(art, s, 42, 15, Wood, Palette.Hair, 15);
        Upright(art, pose, 162, 0, () =>
        {
            SKColor fur = Palette.Orange;
            art.RoundedPolygon([new(-26 * s, -8 * s), new(-22 * s, -38 * s), new(-2 * s, -20 * s)], 5 * s, fur);
            art.RoundedPolygon([new(26 * s, -8 * s), new(22 * s, -38 * s), new(2 * s, -20 * s)], 5 * s, fur);
            // Drawn after the ears to hide their bases; the ear tips at y -38 stand clear of the
            // head's top at -27.
            art.Ellipse(0, 0, 32 * s, 27 * s, fur);
            art.Line(0, -26 * s, 0, -16 * s, Detail(s), color: Palette.Darker(Palette.Orange, 0.25f));
            art.Line(-9 * s, -24 * s, -7 * s, -16 * s, Detail(s), color: Palette.Darker(Palette.Orange, 0.25f));
            art.Line(9 * s, -24 * s, 7 * s, -16 * s, Detail(s), color: Palette.Darker(Palette.Orange, 0.25f));
            Eye(art, -12 * s, -2 * s, 4.5f * s);
            Eye(art, 12 * s, -2 * s, 4.5f * s);
            using SKPath cheekL = Paths.Ellipse(-19 * s, 8 * s, 5 * s, 3.5f * s);
            using SKPath cheekR = Paths.Ellipse(19 * s, 8 * s, 5 * s, 3.5f * s);
            art.Fill(cheekL, Palette.Cheek);
            art.Fill(cheekR, Palette.Cheek);
            // Five points alternating between y 8 and 11 smooth into the two small curves of a
            // cat's mouth.
            art.Line([new(-6 * s, 8 * s), new(-3 * s, 11 * s), new(0, 8 * s), new(3 * s, 11 * s), new(6 * s, 8 * s)], Detail(s) * 0.9f, smooth: true);
        });
    }

    /// <summary>A sharpened cone from the body (at x = <paramref name="baseX"/>) to the tip at the origin, its point in <paramref name="lead"/>.</summary>
    private static void Cone(ArtCanvas art, float s, float baseX, float halfWidth, SKColor wood, SKColor lead, float leadLength)
    {
        using SKPath cone = Paths.RoundedPolygon([new(baseX * s, -halfWidth * s), new(baseX * s, halfWidth * s), new(2 * s, 0)], 3 * s);
        art.Fill(cone, wood);
        // The rectangle starts 10 behind the tip and is leadLength + 10 wide, so the colour ends
        // at x = leadLength; for the pencil that is -10 to 16. It is 20 tall to each side, so a
        // halfWidth above 20 would leave the edges uncoloured.
        art.Clipped(cone, () => art.RoundRect(-10 * s, -20 * s, (leadLength + 10) * s, 40 * s, 0, lead, 0));
        art.Stroke(cone, ArtCanvas.OutlineWidth, Palette.Outline);
    }

    /// <summary>Runs <paramref name="draw"/> about the pen-frame point (x, y) times the scale, turned back to the picture's upright.</summary>
    private static void Upright(ArtCanvas art, PenPose pose, float x, float y, Action draw)
    {
        float s = pose.Scale;
        art.Canvas.Save();
        // Moving before turning makes the point itself the pivot, and draw then works around (0,
        // 0). The canvas is not scaled, so draw must multiply its own sizes by the pose's scale.
        art.Canvas.Translate(x * s, y * s);
        // Cancels the turn already on the canvas: a pen turned by 30 degrees gets -30 here,
        // leaving the part level.
        art.Canvas.RotateDegrees(-pose.Degrees);
        draw();
        art.Canvas.Restore();
    }

    /// <summary>
    /// The glint sits up and to the right by 0.35 of the radius and is 0.34 of it in size, so it
    /// stays inside the dot. Inside Upright, that direction holds for the finished picture.
    /// </summary>
    private static void Eye(ArtCanvas art, float x, float y, float r)
    {
        using SKPath dot = Paths.Circle(x, y, r);
        art.Fill(dot, Palette.Outline);
        using SKPath glint = Paths.Circle(x + r * 0.35f, y - r * 0.35f, r * 0.34f);
        art.Fill(glint, Palette.White);
    }

    /// <summary>
    /// Width for inner lines, growing with the scale only between limits: scale 0.5 gives 3 (2.25
    /// raised), 1 gives 4.5, and 1.4 or more gives 6.3.
    /// </summary>
    private static float Detail(float s) => MathF.Max(3f, 4.5f * MathF.Min(s, 1.4f));

    /// <summary>
    /// Lets a curve's points be listed at scale 1, in the order the path visits them.
    /// </summary>
    private static SKPoint[] Scaled(float s, params (float X, float Y)[] points)
    {
        var result = new SKPoint[points.Length];
        for (int i = 0; i < points.Length; i++) result[i] = new SKPoint(points[i].X * s, points[i].Y * s);
        return result;
    }
}
