using System.Numerics;

namespace Brightline.Platform.Rendering;

/// <summary>One corner of a drawn triangle: canvas position, texture coordinate (v down, as images are stored) and colour.</summary>
public struct Vertex(Vector2 position, Vector2 uv, Color color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;
}
