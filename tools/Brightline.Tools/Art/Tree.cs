using SkiaSharp;

namespace Brightline.Tools.Art;

/// <summary>A round leafy tree standing on <c>groundY</c>: a trunk and a puffy crown.</summary>
public static class Tree
{
    public static void Draw(ArtCanvas art, float x, float groundY, float height, SKColor? crown = null)
    {
        float h = height;
        art.RoundRect(x - h * 0.07f, groundY - h * 0.55f, h * 0.14f, h * 0.55f + 10, h * 0.04f, Palette.Lighter(Palette.Hair, 0.2f));
        Decorations.Cloud(art, x, groundY - h * 0.75f, h * 0.8f, crown ?? Palette.Leaf);
    }

    /// <summary>A palm: a leaning trunk and five fronds from its top, which is returned.</summary>
    public static SKPoint Palm(ArtCanvas art, float x, float groundY, float height, float lean)
    {
        var top = new SKPoint(x + lean, groundY - height);
        art.Band([new SKPoint(x, groundY + 10), new SKPoint(x + lean * 0.3f, groundY - height * 0.5f), top], 44, Palette.Lighter(Palette.Hair, 0.3f));
        foreach (float a in new[] { 200f, 240f, 290f, 330f, 20f })
        {
            float r = a * MathF.PI / 180f;
            var tip = new SKPoint(top.X + MathF.Cos(r) * 150, top.Y + MathF.Sin(r) * 110 + 30);
            var mid = new SKPoint(top.X + MathF.Cos(r) * 80, top.Y + MathF.Sin(r) * 80 - 10);
            art.Band([top, mid, tip], 34, Palette.Leaf);
        }
        return top;
    }
}
