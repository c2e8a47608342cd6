using Brightline.Platform.Desktop.Window;
using Brightline.Platform.Rendering;
using Raylib_cs;
using EngineTexture = Brightline.Platform.Resources.Texture;

namespace Brightline.Platform.Desktop.Rendering;

/// <summary>
/// Draws the engine's triangles through rlgl's batch, mapping canvas units to window pixels on the
/// way. Drawing at window resolution costs half of drawing into a canvas-sized render texture
/// and scaling that down.
/// </summary>
public sealed class RaylibDrawSink(GpuTextureCache textures) : IDrawSink
{
    // Well inside rlgl's vertex buffer, and a multiple of three so a chunk never splits a triangle.
    private const int ChunkVertices = 3 * 1024;

    private CanvasViewport _viewport;

    /// <summary>Triangles drawn since <see cref="Begin"/>, for measurements.</summary>
    public int TriangleCount { get; private set; }

    public int BatchCount { get; private set; }

    public void Begin(CanvasViewport viewport)
    {
        _viewport = viewport;
        TriangleCount = 0;
        BatchCount = 0;
        // Mirrored objects wind their triangles the other way; nothing here is a back face.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Sends what is batched to the graphics card, so the frame can be read back.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawTriangles(EngineTexture? texture, ReadOnlySpan<Vertex> vertices)
    {
        uint id;
        if (texture is null) id = Rlgl.GetTextureIdDefault();
        else
        {
            id = textures.Resolve(texture);
            if (id == 0) return;
        }

        float scale = _viewport.Scale;
        float ox = _viewport.OffsetX;
        float top = _viewport.OffsetY + _viewport.CanvasSize.Y * scale;
        int count = vertices.Length - vertices.Length % 3;
        BatchCount++;
        TriangleCount += count / 3;

        for (int start = 0; start < count; start += ChunkVertices)
        {
            int end = Math.Min(start + ChunkVertices, count);
            Rlgl.CheckRenderBatchLimit(end - start);
            // rlBegin starts a draw with the default texture when the mode changes, and rlSetTexture
            // starts one in the old mode when the texture changes: setting it on both sides gives a
            // draw of triangles with this texture either way.
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(id);
            for (int i = start; i < end; i++)
            {
                ref readonly var v = ref vertices[i];
                var c = v.Color;
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(ox + v.Position.X * scale, top - v.Position.Y * scale);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }
}
