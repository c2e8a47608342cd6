using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 130: the joey sits on the ground beside its mother and has nowhere to ride. The pouch, a round pocket on her tummy.</summary>
public sealed class Stage130KangarooPouch : SceneStage
{
    private const float MumX = 480, MumY = 560, PouchX = 470, PouchY = 610;
    private static readonly SKColor Fur = Palette.Mix(Palette.Orange, Palette.Hair, 0.25f);

    public override int Id => 130;
    public override string Title => "kangaroo's pouch";
    public override StageCaption Question => new("Where can the joey ride?", "こどものカンガルーはどこに乗るの？", "小袋鼠坐哪里呢？");
    public override StageCaption Cheer => new("Hop, hop, together!", "ぴょんぴょん、いっしょ！", "一起蹦蹦跳！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Polyline.Arc(PouchX, PouchY, 110, 110, 10, 160);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Face.EyesRect(780, 760, 0.5f))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 760, 300, 56);
        Decorations.Sparkle(art, 220, 660, 28);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.Lighter(Palette.Sun, 0.7f), Palette.WashCream);
        art.Circle(160, 150, 70, Palette.Sun);
        Decorations.Ground(art, 880, Palette.Mix(Palette.Leaf, Palette.Sun, 0.5f));
        art.Band(Polyline.Smooth([new SKPoint(MumX - 120, 780), new SKPoint(MumX - 260, 850), new SKPoint(MumX - 380, 860)]), 60, Fur);
        art.Ellipse(MumX + 40, 870, 110, 26, Fur);
        art.Ellipse(MumX - 10, MumY + 100, 180, 240, Fur);
        art.Ellipse(MumX + 10, MumY + 80, 120, 180, Palette.Lighter(Fur, 0.5f), outline: 0);
        art.Ellipse(MumX - 10, 320, 30, 70, Fur, -15);
        art.Ellipse(MumX + 70, 320, 30, 70, Fur, 15);
        art.Ellipse(MumX + 30, 400, 100, 90, Fur);
        art.Ellipse(MumX + 120, 420, 40, 30, Palette.Lighter(Fur, 0.3f));
        Face.Draw(art, MumX + 30, 400, 0.7f, solved ? Expression.Beaming : Expression.Sad, mouth: false);
        art.Line(MumX + 80, MumY + 20, MumX + 120, MumY + 80, 20, Palette.Outline);
        art.Line(MumX + 80, MumY + 20, MumX + 120, MumY + 80, 10, Fur);
        // The joey: on the ground before, peeping out of the pouch after.
        if (solved)
        {
            art.Ellipse(PouchX - 24, PouchY - 90, 22, 38, Fur, -15);
            art.Ellipse(PouchX + 26, PouchY - 90, 22, 38, Fur, 15);
            art.Circle(PouchX, PouchY - 26, 60, Fur);
            Face.Draw(art, PouchX, PouchY - 30, 0.5f, Expression.Beaming, mouth: false);
            art.ArcShape(PouchX, PouchY, 110, 110, 0, 180, Palette.Lighter(Fur, 0.2f));
            art.Band(AnswerLine, 20, Palette.Lighter(Fur, 0.2f), smooth: false);
        }
        else
        {
            art.Ellipse(760, 700, 24, 40, Fur, -15);
            art.Ellipse(810, 700, 24, 40, Fur, 15);
            art.Ellipse(790, 840, 60, 50, Fur);
            art.Circle(780, 760, 62, Fur);
            Face.Draw(art, 780, 760, 0.5f, Expression.Sad, blink);
            Decorations.QuestionMark(art, 700, 560, 70);
        }
    }
}
