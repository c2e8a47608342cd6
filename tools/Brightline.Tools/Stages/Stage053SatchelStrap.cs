/*
 * Paints a school bag below a wall hook; the answer is the strap, a bent line from one bag corner
 * up to the hook and down to the other. Bag, flap, clasp and strap ends share the bag constants,
 * while Hook is a separate point. When solved, AnswerLine itself is painted in leather before the
 * bag.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 53: her school bag should hang from its hook, but it has no strap. An upside-down V from the bag's corners to the hook.</summary>
public sealed class Stage053SatchelStrap : SceneStage
{
    private const float BagLeft = 480, BagRight = 760, BagTop = 520;
    /// <summary>
    /// Its x is the middle of the bag, (480 + 760) / 2 = 620; if the bag moves sideways, move this
    /// as well or the strap leans.
    /// </summary>
    private static readonly SKPoint Hook = new(620, 250);
    private static readonly SKColor Leather = Palette.Mix(Palette.Coral, Palette.Hair, 0.35f);
    private static readonly Heroine Girl = new() { X = 220, Y = 600, HeadRadius = 84 };

    public override int Id => 53;
    public override string Title => "satchel's strap";
    public override StageCaption Question => new("Her bag needs a strap!", "カバンにひもをつけて！", "给书包画上背带！");
    public override StageCaption Cheer => new("Ready for school!", "学校へしゅっぱつ！", "上学去啦！");

    /// <summary>
    /// The strap bends at the hook, so the list goes through three points: (510, 530), (620, 250),
    /// (730, 530).
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample(
        [new SKPoint(BagLeft + 30, BagTop + 10), Hook, new SKPoint(BagRight - 30, BagTop + 10)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 840, Palette.Lighter(Palette.Teal, 0.8f), Palette.Lighter(Table.Wood, 0.35f));
        // A coat peg on a board.
        art.RoundRect(420, 220, 400, 40, 14, Table.Wood);
        art.Circle(Hook.X, Hook.Y - 10, 18, Palette.Sun, outline: 6);

        // The ends reach 10 below the bag's top edge, and the bag drawn next hides them.
        if (solved) art.Band(AnswerLine, 24, Leather, smooth: false);
        art.RoundRect(BagLeft, BagTop, BagRight - BagLeft, 240, 36, Palette.Coral);
        art.RoundRect(BagLeft, BagTop, BagRight - BagLeft, 110, 36, Palette.Darker(Palette.Coral, 0.12f));
        // Spans y 610 to 650, straddling the flap's lower edge at 630 so it seems to fasten flap
        // to bag.
        art.RoundRect((BagLeft + BagRight) / 2 - 24, BagTop + 90, 48, 40, 10, Palette.Sun);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her yellow school hat already on.
        art.ArcShape(Girl.X, Girl.Y - 50, 96, 60, 180, 180, Palette.Sun);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 860, 380, 30);
        Decorations.Heart(art, 400, 400, 56);
    }
}
