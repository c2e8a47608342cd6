using Brightline.Platform.Resources;

namespace Brightline.Platform.Rendering;

/// <summary>
/// Where the engine's drawing goes: triangles in canvas units, already clipped, in drawing order.
/// The window host draws them; tests can record them.
/// </summary>
public interface IDrawSink
{
    /// <summary>Draws a list of triangles (three vertices each) with a texture, or untextured when null.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices);
}
