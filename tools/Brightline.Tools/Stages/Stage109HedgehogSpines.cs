using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 109: the hedgehog's back is bare and the apple won't stay on. A zigzag of spines over its back; the apple sticks on top.</summary>
public sealed class Stage109HedgehogSpines : SceneStage
{
    private const float HogX = 520, Ground = 760, Scale = 2f;

    public override int Id => 109;
    public override string Title => "hedgehog's spines";
    public override StageCaption Question => new("Where are the hedgehog's spines?", "ハリネズミのトゲがないよ！", "小刺猬的刺呢？");
    public override StageCaption Cheer => new("Prickly and proud!", "チクチク、じまん！", "刺刺的真神气！");

    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Hedgehog.SpineLine(HogX, Ground, Scale);

    public override IReadOnlyList<StageAnimation> Animations => [BlinkBefore(Hedgehog.EyesRect(HogX, Ground, Scale))];

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Heart(art, 860, 360, 56);
        Decorations.Sparkle(art, 180, 380, 30);
    }

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        art.Wash(Palette.WashCream, Palette.Lighter(Palette.Sun, 0.6f));
        Decorations.Ground(art, Ground - 10, Palette.Mix(Palette.Leaf, Palette.Sun, 0.4f));
        foreach ((float x, float y, SKColor c) in new[] { (150f, 860f, Palette.Orange), (860f, 900f, Palette.Coral), (760f, 820f, Palette.Sun) })
            art.Ellipse(x, y, 40, 18, c, 20);
        Hedgehog.Draw(art, HogX, Ground, Scale, solved ? Expression.Beaming : Expression.Sad, blink, spines: solved);
        // The apple: rolled off onto the ground before, stuck on the spines after.
        (float ax, float ay) = solved ? (HogX - 60, Ground - 330) : (HogX - 330, Ground - 40);
        art.Circle(ax, ay, 44, Palette.Coral);
        art.Line(ax, ay - 40, ax + 6, ay - 66, 8);
        art.Ellipse(ax + 26, ay - 60, 20, 10, Palette.Leaf, -20);
        if (!solved) Decorations.QuestionMark(art, HogX, 360, 80);
    }
}
