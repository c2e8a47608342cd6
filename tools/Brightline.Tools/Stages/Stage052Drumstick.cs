/*
 * Paints the heroine behind a drum with a stick in her right hand; the answer line is the stick
 * for her left. The drum is painted over her body, and the arms and sticks over the drum, so her
 * arms are drawn by hand and not by a HeroineArms pose. The left arm appears in both states, and
 * solving adds its stick, bead and fingers while removing the question mark.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 52: one drumstick in her right hand, nothing in her left. The second stick, from her left hand down to the drum.</summary>
public sealed class Stage052Drumstick : SceneStage
{
    private const float DrumX = 500, DrumTop = 640;
    private static readonly SKPoint LeftHand = new(300, 470), RightHand = new(700, 470);
    private static readonly Heroine Girl = new() { X = 500, Y = 420, HeadRadius = 90 };

    public override int Id => 52;
    public override string Title => "second drumstick";
    public override StageCaption Question => new("One stick is not enough!", "もう一本のバチをかいて！", "再画一根鼓槌吧！");
    public override StageCaption Cheer => new("Ba-dum, ba-dum!", "ドンドコドン！", "咚咚咚！");

    /// <summary>
    /// The end (430, 620) is written again for the stick's bead in Scene, so move both together. It
    /// lies 20 above the middle of the drum skin, level with the right stick's end.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(LeftHand.X, LeftHand.Y, 430, 620);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.55f));
        art.RoundRect(-20, 860, 1040, 200, 0, Palette.Lighter(Palette.Coral, 0.55f));

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None, Legs = false,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.DrawHead(art);

        // The drum in front of her.
        art.RoundRect(DrumX - 220, DrumTop, 440, 220, 30, Palette.Coral);
        for (int i = 0; i < 5; i++)
            art.Line(DrumX - 200 + i * 100, DrumTop + 40, DrumX - 150 + i * 100, DrumTop + 190, 6, Palette.White);
        // The skin's half-width of 220 matches the 440-wide drum body. It is painted after the
        // body to turn the straight top into a rim.
        art.Ellipse(DrumX, DrumTop, 220, 44, Palette.White);

        girl.Arm(art, girl.RightShoulder, RightHand);
        art.Band([RightHand, new SKPoint(580, 620)], 18, Palette.Lighter(Table.Wood, 0.3f), smooth: false);
        art.Circle(580, 620, 20, Palette.Lighter(Table.Wood, 0.3f));
        // A skin-coloured disc over the stick's start makes the fingers seem to close round it, so
        // it has to follow the band.
        art.Circle(RightHand.X, RightHand.Y, 14, Palette.Skin);
        girl.Arm(art, girl.LeftShoulder, LeftHand);
        if (solved)
        {
            art.Band(AnswerLine, 18, Palette.Lighter(Table.Wood, 0.3f), smooth: false);
            art.Circle(430, 620, 20, Palette.Lighter(Table.Wood, 0.3f));
            art.Circle(LeftHand.X, LeftHand.Y, 14, Palette.Skin);
        }
        else
        {
            Decorations.QuestionMark(art, 170, 400, 80);
        }
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 170, 300, 90);
        MusicNote.Draw(art, 830, 280, 80, Palette.Teal);
        Decorations.MotionLines(art, DrumX, DrumTop - 40, 60, -160, 140, 5);
    }
}
