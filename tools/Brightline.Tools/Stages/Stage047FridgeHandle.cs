/*
 * Paints a two-door fridge whose lower door lacks a handle, and gives that handle as an upright
 * answer line. The door constants place the body, the split and both handles, so they stay aligned
 * when the fridge moves. The solved flag adds the handle, changes the heroine's mood and the
 * colour in her glass, and removes the drop beside her. Room and fridge are painted first, since
 * the later shapes lie on top of them.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>Day 47: she wants milk but the fridge door has nothing to pull. A long upright handle by the door's edge.</summary>
public sealed class Stage047FridgeHandle : SceneStage
{
    private const float Left = 470, Right = 820, Top = 130, Split = 380, Bottom = 880, HandleX = 520;
    /// <summary>
    /// BlinkEyes takes the eye rectangle from this pose, so the heroine drawn in Scene must use the
    /// same position and head size or the rectangle would miss her eyes.
    /// </summary>
    private static readonly Heroine Girl = new() { X = 230, Y = 635, HeadRadius = 84 };

    public override int Id => 47;
    public override string Title => "fridge door's handle";
    public override StageCaption Question => new("How does the fridge open?", "れいぞうこの取っ手をかいて！", "给冰箱门画个把手！");
    public override StageCaption Cheer => new("Milk time!", "ミルクどうぞ！", "喝牛奶啦！");

    /// <summary>
    /// Spans y 450 to 670, starting 70 below the split just as the freezer's handle ends 70 above
    /// it.
    /// </summary>
    public override IReadOnlyList<SKPoint> AnswerLine { get; } = Straight(HandleX, Split + 70, HandleX, Split + 290);

    protected override SKRectI? BlinkEyes => Girl.EyesRect;

    protected override void Scene(ArtCanvas art, bool solved, bool blink)
    {
        Room.Draw(art, Bottom, Palette.Lighter(Palette.Teal, 0.8f), Palette.Lighter(Palette.Coral, 0.6f));
        art.RoundRect(Left, Top, Right - Left, Bottom - Top, 40, Palette.White);
        art.Line(Left + 4, Split, Right - 4, Split);
        // The freezer's handle shows what the big door lacks.
        art.Band([new SKPoint(HandleX, Top + 70), new SKPoint(HandleX, Split - 70)], 26, Palette.Lighter(Palette.Outline, 0.6f), smooth: false);
        // Width and colour repeat the freezer handle's, so change both together. At x 507 to 533
        // it stays clear of the drawing, which starts at 640.
        if (solved) art.Band(AnswerLine, 26, Palette.Lighter(Palette.Outline, 0.6f), smooth: false);
        // Magnets and her drawing on the door.
        art.RoundRect(640, 470, 130, 110, 8, Palette.White);
        art.Circle(705, 515, 26, Palette.Sun, outline: 6);
        Decorations.Heart(art, 640, 470, 44);
        Decorations.Sparkle(art, 690, 250, 28, Palette.Teal);

        new Heroine
        {
            X = Girl.X, Y = Girl.Y, HeadRadius = Girl.HeadRadius, Blink = blink, Dress = Palette.Coral,
            Expression = solved ? Expression.Beaming : Expression.Sad, Arms = solved ? HeroineArms.Up : HeroineArms.Down,
        }.Draw(art);
        // Her empty glass waits on the floor; full once the door opens.
        art.RoundedPolygon([new SKPoint(340, 770), new SKPoint(400, 770), new SKPoint(392, 870), new SKPoint(348, 870)], 8,
            solved ? Palette.White : Palette.Lighter(Palette.Teal, 0.8f));
        if (!solved) Decorations.Drop(art, Girl.X + 100, Girl.Y - 40, 22);
    }

    protected override void Celebrate(ArtCanvas art)
    {
        Decorations.Sparkle(art, 400, 700, 26);
        Decorations.Sparkle(art, 900, 300, 30);
        Decorations.Heart(art, 110, 320, 56);
    }
}
