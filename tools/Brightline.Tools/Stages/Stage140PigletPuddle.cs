using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 140: a piglet on a sunny, dusty farmyard longs for a splash, but its puddle has dried to a cracked dip. A round mud puddle filling the dip.</summary>
public sealed class Stage140PigletPuddle : SceneStage
{
    private const float PigX = 440, PuddleX = 540, PuddleY = 800, PuddleRx = 280, PuddleRy = 80;
    private static readonly SKColor Mud = Palette.Mix(Palette.Hair, Palette.Orange, 0.2f);

    public override int Id => 140;
    public override string Title => "mud puddle for the piglet";
    public override StageCaption Question => new("The piglet wants to splash!", "こぶたさんがどろんこしたいって！", "小猪想玩泥巴！");
    public override StageCaption Cheer => new("Squelch! Happy pig!", "どろんこ、さいこう！", "泥巴真好玩！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(PuddleX, PuddleY, PuddleRx, PuddleRy, 180, 350);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Piglet.EyesRect(PigX, 620, 1.2f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Drop(art, 180, 560, 26, Mud);
        Decorations.Drop(art, 780, 600, 22, Mud);
        Decorations.Heart(art, 780, 300, 56);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.7f), Palette.WashCream);
        art.Circle(830, 150, 80, Palette.Sun);
        Decorations.Ground(art, 560, Palette.Lighter(Palette.Sun, 0.4f), wave: 10);
        art.Line(120, 640, 200, 640, 6, Palette.Darker(Palette.Sun, 0.2f));
        art.Line(820, 900, 900, 900, 6, Palette.Darker(Palette.Sun, 0.2f));
        if (!solved)
        {
            // The dry dip where the puddle used to be, cracked in the sun.
            art.Ellipse(PuddleX, PuddleY, PuddleRx, PuddleRy, Palette.Lighter(Palette.Sun, 0.25f), outline: 0);
            art.Line([new SKPoint(PuddleX - 160, PuddleY - 10), new SKPoint(PuddleX - 90, PuddleY + 20), new SKPoint(PuddleX - 20, PuddleY - 14)], 6, color: Palette.Darker(Palette.Sun, 0.25f));
            art.Line([new SKPoint(PuddleX + 30, PuddleY + 30), new SKPoint(PuddleX + 100, PuddleY), new SKPoint(PuddleX + 170, PuddleY + 20)], 6, color: Palette.Darker(Palette.Sun, 0.25f));
        }
        else
        {
            art.Ellipse(PuddleX, PuddleY, PuddleRx, PuddleRy, Mud);
            art.Ellipse(PuddleX + 120, PuddleY - 30, 40, 10, Palette.Lighter(Mud, 0.4f), outline: 0);
        }
        // Standing on the dust before, sitting in the mud after.
        float ground = solved ? PuddleY + 10 : 620;
        Piglet.Draw(art, PigX, ground, 1.2f, solved ? Expression.Beaming : Expression.Sad, blink, solved ? Mud : null);
        if (!solved) Decorations.QuestionMark(art, 740, 420, 80);
    }
}
