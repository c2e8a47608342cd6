/*
 * Draws a concert scene where a floating microphone gains its stand, and supplies the stroke that
 * solves it. AnswerLine is built once per instance, and Scene paints those same points when solved
 * is true, so the stroke and the finished stand stay in step. Scene paints back to front, later
 * shapes covering earlier ones, and Celebrate holds the extra notes and heart. BlinkEyes is read
 * from the shared Girl, so the heroine built in Scene must copy its position and head size.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 78: at the school concert her microphone hangs in the air. The stand, straight down from the microphone to its feet.</summary>
public sealed class Stage078MicStand : SceneStage
{
    private const float MicX = 600, MicY = 420, Floor = 690;
    private static readonly Heroine Girl = new() { X = 400, Y = 400, HeadRadius = 110 };

    public override int Id => 78;
    public override string Title => "microphone's stand";
    public override StageCaption Question => new("Her song needs a stand!", "マイクスタンドをかいて！", "给麦克风画上支架！");
    public override StageCaption Cheer => new("La la la! Encore!", "ラララ、アンコール！", "啦啦啦，再来一首！");

    /// <summary>
    /// Runs from (600, 490) to (600, 660): the top lies 10 inside the microphone's body, which ends
    /// at y 500, and the bottom meets the point where the feet join.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(MicX, MicY + 70, MicX, Floor - 30);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Mix(Palette.Lilac, Palette.Outline, 0.3f), Palette.Lilac);
        // The stage: curtains and a spotlight pool on the boards.
        art.RoundRect(-20, -20, 150, 900, 40, Palette.Coral);
        art.RoundRect(870, -20, 150, 900, 40, Palette.Coral);
        art.RoundRect(-20, Floor, 1040, 200, 0, Table.Wood);
        art.Ellipse(520, Floor + 30, 300, 50, Palette.Lighter(Palette.Sun, 0.5f), outline: 0);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Sun,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);

        // Painted before the feet and the microphone's body, so both cover its ends and hide the
        // joins.
        if (solved) art.Band(AnswerLine, 18, Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
        // Three feet wait on the floor.
        art.Band([new SKPoint(MicX - 90, Floor - 6), new SKPoint(MicX, Floor - 30), new SKPoint(MicX + 90, Floor - 6)], 14,
            Palette.Lighter(Palette.Outline, 0.5f), smooth: false);
        art.RoundRect(MicX - 16, MicY + 10, 32, 70, 12, Palette.Lighter(Palette.Outline, 0.3f));
        art.Circle(MicX, MicY, 40, Palette.Lighter(Palette.Outline, 0.7f));
        if (!solved) Decorations.QuestionMark(art, 760, 300, 80, Palette.Sun);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        MusicNote.Draw(art, 740, 240, 90, Palette.Sun);
        MusicNote.Draw(art, 780, 480, 70, Palette.Teal);
        Decorations.Heart(art, 240, 240, 56);
    }
}
