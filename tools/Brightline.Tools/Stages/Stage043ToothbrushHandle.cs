/*
 * Stages day 43, a bathroom where a brush head and an outstretched hand stay apart until the
 * handle joins them. Head and Hand fix the two ends of the answer line, and Scene paints that same
 * line as the handle once solved. SceneStage runs Scene for both pictures and for the blink frames
 * before solving, then puts Celebrate on top of the solved picture.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 43: the brush head with its paste floats by her empty hand. The handle, from her hand to the head.</summary>
public sealed class Stage043ToothbrushHandle : SceneStage
{
    private static readonly SKPoint Head = new(280, 520), Hand = new(560, 540);
    private static readonly Heroine Girl = new() { X = 700, Y = 540, HeadRadius = 88 };

    public override int Id => 43;
    public override string Title => "toothbrush's handle";
    public override StageCaption Question => new("The toothbrush needs a handle!", "歯ブラシに持つところをかいて！", "给牙刷画上手柄吧！");
    public override StageCaption Cheer => new("Brush, brush, sparkle!", "ピカピカの歯！", "牙齿亮晶晶！");

    /// <summary>
    /// Runs from (320, 524) to (560, 540). The start lies 10 inside the brush head, whose right end
    /// is at 330, so the head painted later covers the joint.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(Head.X + 40, Head.Y + 4, Hand.X, Hand.Y);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, 800, Palette.Lighter(Palette.Teal, 0.75f), Palette.White);
        // Tiles, a mirror and the sink.
        for (float y = 120; y < 780; y += 110) art.Line(0, y, 1000, y, 4, Palette.Lighter(Palette.Teal, 0.45f));
        art.RoundRect(120, 120, 260, 240, 40, Palette.WashSky);
        art.RoundRect(80, 640, 420, 90, 30, Palette.White);
        art.Band([new SKPoint(300, 640), new SKPoint(300, 580), new SKPoint(350, 580)], 24, Palette.Lighter(Palette.Outline, 0.6f), smooth: false);

        var girl = new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Lilac, Arms = HeroineArms.None,
            Expression = solved ? Expression.Beaming : Expression.Puzzled,
        };
        girl.DrawBody(art);
        girl.Arm(art, girl.RightShoulder, new SKPoint(Girl.X + 90, Girl.Y + 170));
        girl.DrawHead(art);

        if (solved) art.Band(AnswerLine, 30, Palette.Teal, smooth: false);
        // This arm waits until the handle is down, so that her hand lies over the handle's end
        // instead of under it.
        girl.Arm(art, girl.LeftShoulder, Hand);
        // Head with bristles and a swirl of paste.
        art.RoundRect(Head.X - 50, Head.Y - 16, 100, 36, 16, Palette.Teal);
        // Left edges step from 236 to 308, so the last bristle ends at 322, within the head's span
        // of 230 to 330.
        for (int i = 0; i < 5; i++) art.RoundRect(Head.X - 44 + i * 18, Head.Y - 56, 14, 42, 6, Palette.White, outline: 5);
        art.SmoothShape([new SKPoint(Head.X - 48, Head.Y - 52), new SKPoint(Head.X, Head.Y - 84), new SKPoint(Head.X + 46, Head.Y - 56),
            new SKPoint(Head.X, Head.Y - 62)], Palette.Lighter(Palette.Coral, 0.6f));
        if (!solved) Decorations.QuestionMark(art, 440, 360, 80);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 200, 420, 30);
        Decorations.Sparkle(art, 860, 240, 24);
        Decorations.Heart(art, 480, 250, 56);
    }
}
