/*
 * Draws a kitchen with a soup pot whose lid has no handle, and a girl in oven mitts beside it.
 * AnswerLine is the loop on top of the lid, painted as a thick band when solved is true. The flag
 * also swaps the puffs at the lid's edge for calm steam above it. Pot and lid are placed relative
 * to PotX, and the lid relative to LidY as well, while the pot's own heights are fixed numbers, so
 * moving LidY alone would part the two.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 59: the soup bubbles under a hot lid with nothing to lift it by. A loop handle on top of the lid.</summary>
public sealed class Stage059PotLidHandle : SceneStage
{
    private const float PotX = 560, LidY = 420;
    private static readonly Heroine Girl = new() { X = 200, Y = 620, HeadRadius = 84 };

    public override int Id => 59;
    public override string Title => "pot lid's handle";
    public override StageCaption Question => new("Ouch! The lid is hot!", "ふたに取っ手をつけて！", "给锅盖加个把手！");
    public override StageCaption Cheer => new("Yummy soup!", "おいしいスープ！", "好喝的汤！");

    /// <summary>
    /// The feet stand at y = 380. The dome's edge at 80 from its centre is at about y = 375, so the
    /// feet end 5 inside the lid.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Resample(
        [new SKPoint(PotX - 80, LidY - 40), new SKPoint(PotX - 60, LidY - 110), new SKPoint(PotX + 60, LidY - 110), new SKPoint(PotX + 80, LidY - 40)], 10f);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 860, Palette.Lighter(Palette.Leaf, 0.8f), Palette.Lighter(Palette.Coral, 0.55f));
        art.RoundRect(-20, 690, 1040, 400, 20, Palette.White);
        art.RoundRect(PotX - 230, 680, 460, 24, 10, Palette.Darker(Palette.White, 0.35f));
        if (solved)
            for (int i = 0; i < 3; i++)
                art.Line(Polyline.Smooth([new SKPoint(PotX - 150 + i * 150, LidY - 140), new SKPoint(PotX - 170 + i * 150, LidY - 190),
                    new SKPoint(PotX - 140 + i * 150, LidY - 240)]), 8, smooth: false, Palette.White);

        // Pot with side handles; the lid's dome on top.
        art.RoundRect(PotX - 250, 500, 60, 36, 14, Palette.Darker(Palette.Teal, 0.2f));
        art.RoundRect(PotX + 190, 500, 60, 36, 14, Palette.Darker(Palette.Teal, 0.2f));
        art.RoundRect(PotX - 210, 440, 420, 250, 40, Palette.Teal);
        art.Line(PotX - 200, 540, PotX + 200, 540, 6, Palette.White);
        // The handle must be painted before the dome, which then hides its feet and makes it look
        // attached.
        if (solved) art.Band(AnswerLine, 28, Palette.Coral, smooth: false);
        art.ArcShape(PotX, LidY + 30, 230, 80, 180, 180, Palette.Lighter(Palette.Teal, 0.3f));
        art.RoundRect(PotX - 236, LidY + 14, 472, 30, 14, Palette.Lighter(Palette.Teal, 0.3f));
        if (!solved)
        {
            // Puffs escape from under the rattling lid.
            Decorations.Cloud(art, PotX - 250, LidY - 30, 90);
            Decorations.Cloud(art, PotX + 260, LidY - 40, 80);
        }

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac,
            Expression = solved ? Expression.Beaming : Expression.Surprised, Arms = HeroineArms.Down,
        }.Draw(art);
        // Oven mitts on both hands.
        art.Ellipse(Girl.X - 80, Girl.Y + 160, 34, 42, Palette.Coral);
        art.Ellipse(Girl.X + 80, Girl.Y + 160, 34, 42, Palette.Coral);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 860, 300, 30);
        Decorations.Heart(art, 200, 280, 56);
    }
}
