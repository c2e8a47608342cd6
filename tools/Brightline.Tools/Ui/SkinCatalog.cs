/*
 * Lists the pen skins as fixed data that SkinArt can turn into pictures and JSON. An id becomes
 * part of the picture paths and seeds the gift's confetti, so renumbering a skin changes both.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Ui;

/// <summary>
/// The pen skins in the order they are given as gifts; the first is the pen every player starts with.
/// Ids are their places in this list.
/// </summary>
public static class SkinCatalog
{
    /// <summary>
    /// Each rectangle bounds the pen in its own frame, with the tip at the origin and the body
    /// along +x. SkinArt scales from it: the pencil's 190 x 44 turns into a square of about 165, so
    /// the 146 pixels available give a scale near 0.88. Bounds smaller than the drawing would let
    /// the pen spill out.
    /// </summary>
    public static IReadOnlyList<PenSkin> All { get; } =
    [
        new(0, new("Classic Pencil", "えんぴつ", "经典铅笔"), Palette.Outline, 18, Palette.Sun,
            new SKRect(-4, -22, 186, 22), PenArt.Pencil),
        new(1, new("Crayon", "クレヨン", "蜡笔"), Palette.Coral, 24, Palette.Coral,
            new SKRect(-4, -23, 184, 23), PenArt.Crayon),
        new(2, new("Feather Quill", "はねペン", "羽毛笔"), Palette.Darker(Palette.Teal, 0.5f), 12, Palette.Lilac,
            new SKRect(-4, -36, 192, 28), PenArt.Quill),
        new(3, new("Magic Wand", "まほうのステッキ", "魔法棒"), Palette.Darker(Palette.Sun, 0.15f), 20, Palette.Sun,
            new SKRect(-40, -40, 186, 40), PenArt.Wand),
        new(4, new("Paintbrush", "えふで", "画笔"), Palette.Teal, 28, Palette.Teal,
            new SKRect(-4, -20, 193, 20), PenArt.Paintbrush),
        new(5, new("Candy Cane", "キャンディケーン", "拐杖糖"), PenArt.CandyRed, 22, Palette.Cheek,
            new SKRect(-4, -72, 173, 18), PenArt.CandyCane),
        new(6, new("Fish Pen", "おさかなペン", "小鱼笔"), Palette.Orange, 20, Palette.Teal,
            new SKRect(-4, -44, 186, 38), PenArt.Fish),
        new(7, new("Rocket Pen", "ロケットペン", "火箭笔"), Palette.Lilac, 20, Palette.Lilac,
            new SKRect(-4, -46, 196, 46), PenArt.Rocket),
        new(8, new("Sunflower Pen", "ひまわりペン", "向日葵笔"), Palette.Darker(Palette.Leaf, 0.15f), 20, Palette.Leaf,
            new SKRect(-4, -48, 208, 48), PenArt.Sunflower),
        new(9, new("Kitty Pen", "ねこペン", "小猫笔"), Palette.Hair, 18, Palette.Orange,
            new SKRect(-4, -44, 200, 44), PenArt.Kitty),
    ];
}
