/*
 * Draws the heroine holding two rope handles, with the rope added once solved, and a blink loop
 * for the unsolved picture. Scene paints both states and the blink frames, and DrawAfter adds
 * decorations over it. The constants tie the parts together: the rope's arc, the handles, the
 * hands and the swish are all placed from GirlX, HandDx, RopeFoot and RopeRise.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 38: she holds both handles of her jump rope, but there is no rope. A tall arch over her head from hand to hand.</summary>
public sealed class Stage038JumpRope : StageDefinition
{
    private const float GirlX = 500, GirlY = 586, GirlR = 85, Ground = 820;
    private const float HandDx = 175, HandY = 730, RopeFoot = 690, RopeRise = 410;
    /// <summary>
    /// Supplies only EyesRect, the area of the blink. Scene builds its own heroine for each
    /// drawing, and the two must agree in position and head size or the blink would be cropped in
    /// the wrong place.
    /// </summary>
    private static readonly Heroine Girl = new() { X = GirlX, Y = GirlY, HeadRadius = GirlR };

    public override int Id => 38;
    public override string Title => "jump rope";
    public override StageCaption Question => new("Give her a jump rope!", "なわとびのなわをかいて！", "给跳绳画上绳子吧！");
    public override StageCaption Cheer => new("Hop, hop, hop!", "ぴょんぴょん！", "蹦蹦跳跳！");

    /// <summary>
    /// The upper half of an ellipse about (500, 690): from (325, 690) over the top at (500, 280) to
    /// (675, 690).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(GirlX, RopeFoot, HandDx, RopeRise, 180, 180);

    public override void DrawBefore(ArtCanvas art) => Scene(art, solved: false, blink: false);

    public override void DrawAfter(ArtCanvas art)
    {
        Scene(art, solved: true, blink: false);
        Decorations.Sparkle(art, 200, 300, 32);
        Decorations.Sparkle(art, 820, 220, 24);
        Decorations.Heart(art, 800, 480, 56);
        // A swish at the top of the rope's swing.
        Decorations.MotionLines(art, GirlX, RopeFoot - RopeRise, 36, -150, 120);
    }

    public override IReadOnlyList<StageAnimation> Animations =>
    [
        Blink.Animation(afterSolving: false, Girl.EyesRect, (art, closed) => Scene(art, solved: false, blink: closed)),
    ];

    private void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.WashMint);
        Decorations.Cloud(art, 190, 150, 190);
        Decorations.Cloud(art, 840, 110, 150);
        Decorations.Ground(art, Ground, Palette.Lighter(Palette.Leaf, 0.3f), 10);
        art.Ellipse(GirlX, Ground + 20, 130, 18, Palette.Darker(Palette.Leaf, 0.1f), outline: 0);
        // Bushes at both edges of the playground.
        Decorations.Cloud(art, 90, 770, 230, Palette.Leaf);
        Decorations.Cloud(art, 930, 780, 200, Palette.Leaf);

        // The rope goes behind her: drawn first, it disappears into the handles' tops.
        if (solved) art.Band(AnswerLine, 14, Palette.Coral, smooth: false);

        var girl = new Heroine
        {
            X = GirlX, Y = GirlY, HeadRadius = GirlR, Dress = Palette.Lilac, Arms = HeroineArms.None, Blink = blink,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        // Arms is None, so body, arms and head are painted in separate steps. That lets each hand
        // lie over its handle and the head over the arms.
        girl.DrawBody(art);
        foreach (float side in new[] { -1f, 1f })
        {
            var hand = new SKPoint(GirlX + side * HandDx, HandY);
            girl.Arm(art, side < 0 ? girl.LeftShoulder : girl.RightShoulder, hand);
            // The top is at 678, 12 pixels above the rope's end, so the handle covers that end.
            art.RoundRect(hand.X - 15, RopeFoot - 12, 30, 86, 14, Palette.Teal);
            art.Circle(hand.X, hand.Y, GirlR * 0.16f, Palette.Skin);
        }
        girl.DrawHead(art);

        if (!solved) Decorations.QuestionMark(art, GirlX + 170, GirlY - 170, 80);
    }
}
