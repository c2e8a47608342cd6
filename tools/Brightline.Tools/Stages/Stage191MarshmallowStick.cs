/*
 * Draws a campfire puzzle whose missing stroke is the stick from the heroine's hand to a floating
 * marshmallow. Hand is both the start of AnswerLine and the target of her right arm, while Sweet
 * sets the line's end and the marshmallow, so the parts stay joined when either point moves. Scene
 * works forward from the night sky to the fire, the heroine, the stick and her arms, with the
 * marshmallow last. The solved flag adds the stick, browns the marshmallow and changes her
 * expression.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 191: by the campfire, her marshmallow hovers over the flames. The stick from her hand to the marshmallow.</summary>
public sealed class Stage191MarshmallowStick : SceneStage
{
    private const float Ground = 850, FireX = 680;
    /// <summary>
    /// The highest flame point is at 850 - 230 = 620 and the marshmallow's lower edge at 560 + 40 =
    /// 600, which leaves 20 between them. Moving Sweet or Ground changes that gap.
    /// </summary>
    private static readonly SKPoint Hand = new(350, 650), Sweet = new(650, 560);
    private static readonly Heroine Girl = new() { X = 240, Y = 520, HeadRadius = 76, Legs = false };

    public override int Id => 191;
    public override string Title => "stick for the marshmallow";
    public override StageCaption Question => new("How will she toast it?", "マシュマロをどうやってやくの？", "棉花糖怎么烤呢？");
    public override StageCaption Cheer => new("Toasty and sweet!", "こんがりおいしい！", "烤得香喷喷！");

    /// <summary>
    /// Ends at (610, 570), on the marshmallow's left edge (650 - 40) and inside its height of 530
    /// to 600, so the stick meets its side instead of running to its middle.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Hand.X, Hand.Y, Sweet.X - 40, Sweet.Y + 10);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Darker(Palette.Lilac, 0.45f), Palette.Darker(Palette.Teal, 0.2f));
        foreach ((float x, float y) in new[] { (120f, 120f), (420f, 80f), (700f, 150f), (900f, 100f), (560f, 300f) })
            Star.Draw(art, x, y, 14, Palette.Lighter(Palette.Sun, 0.5f));
        art.RoundedPolygon([new SKPoint(760, Ground), new SKPoint(900, 380), new SKPoint(1040, Ground)], 14, Palette.Darker(Palette.Leaf, 0.35f));
        Decorations.Ground(art, Ground, Palette.Darker(Palette.Leaf, 0.3f), 10);

        // The fire: logs, flames and a ring of stones.
        art.Band([new SKPoint(FireX - 90, Ground - 10), new SKPoint(FireX + 90, Ground - 40)], 30, Palette.Lighter(Palette.Hair, 0.1f), smooth: false);
        // Swaps the end heights of the log before it, 840 and 810, so that the two cross at FireX.
        art.Band([new SKPoint(FireX - 90, Ground - 40), new SKPoint(FireX + 90, Ground - 10)], 30, Palette.Lighter(Palette.Hair, 0.1f), smooth: false);
        art.SmoothShape([new SKPoint(FireX - 80, Ground - 40), new SKPoint(FireX - 40, Ground - 150), new SKPoint(FireX, Ground - 230),
            new SKPoint(FireX + 50, Ground - 140), new SKPoint(FireX + 80, Ground - 40)], Palette.Orange);
        // The inner flame starts as low as the orange one but rises 160 instead of 230, so orange
        // shows above it. It has to be drawn second.
        art.SmoothShape([new SKPoint(FireX - 40, Ground - 40), new SKPoint(FireX - 10, Ground - 120), new SKPoint(FireX + 10, Ground - 160),
            new SKPoint(FireX + 40, Ground - 40)], Palette.Sun);

        // The log she sits on.
        art.RoundRect(80, Ground - 110, 320, 100, 40, Palette.Lighter(Palette.Hair, 0.15f));
        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Legs = false, Dress = Palette.Coral, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.Draw(art);
        if (solved) art.Band(AnswerLine, 12, Palette.Lighter(Palette.Hair, 0.3f), smooth: false);
        // After the stick, so that her hand covers its near end.
        girl.Arm(art, girl.RightShoulder, Hand);
        girl.Arm(art, girl.LeftShoulder, new SKPoint(Girl.X - 90, Girl.Y + 170));

        // Painted in both states, since the floating marshmallow is the clue. Being last, it also
        // covers any of the stick's tip that reaches past its edge.
        art.RoundRect(Sweet.X - 40, Sweet.Y - 30, 80, 70, 22, solved ? Palette.Lighter(Palette.Orange, 0.5f) : Palette.White);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 520, 460, 24);
        Decorations.Heart(art, 420, 380, 56);
        Decorations.Sparkle(art, 780, 470, 28);
    }
}
