/*
 * Keeps what a run drew in memory, and carries it between processes as a binary file. A Recorder
 * stands in as the draw sink: DrawTriangles gathers batches and gives each new texture an index,
 * and EndFrame closes the frame. Save writes the lists out, and Load reads them back into the
 * Replay records, whose vertices are flat floats and bytes. Save and Load must agree field by
 * field, because the file has no header or field names.
 */
using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;

namespace Brightline.Bench;

/// <summary>
/// The triangles a run of the game drew, frame by frame and batch by batch, in canvas units, with
/// its textures: a content picture by its path (a bare program loads the file itself), any other
/// texture by its pixels. Each frame carries the measured part it belongs to.
/// </summary>
internal sealed class DrawListRecording
{
    /// <summary>
    /// The recorder fills either ContentPath or Pixels and leaves the other null; Save and Load
    /// tell the two kinds apart by that.
    /// </summary>
    public sealed record TextureEntry(string? ContentPath, int Width, int Height, byte[]? Pixels, bool Mipmapped = true);

    /// <summary>
    /// Texture is an index into the recording's Textures, or -1 for triangles drawn without one.
    /// Entries may be appended to that list but not moved, or the batches would point at other
    /// pictures.
    /// </summary>
    public sealed record Batch(int Texture, Vertex[] Vertices);

    public sealed record Frame(int Part, Batch[] Batches);

    public List<TextureEntry> Textures { get; } = [];
    public List<Frame> Frames { get; } = [];

    /// <summary>A sink that adds one frame per <see cref="EndFrame"/>.</summary>
    public sealed class Recorder(DrawListRecording recording, string contentRoot) : IDrawSink
    {
        /// <summary>
        /// Keyed by object identity, so two textures with the same name or size still get an entry
        /// each.
        /// </summary>
        private readonly Dictionary<Texture, int> _ids = new(ReferenceEqualityComparer.Instance);
        private readonly List<Batch> _batches = [];

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices)
        {
            // A null texture skips the lookup and keeps -1. A failed lookup sets id to 0, which
            // the branch below replaces with the new entry's index.
            int id = -1;
            if (texture is not null && !_ids.TryGetValue(texture, out id))
            {
                id = recording.Textures.Count;
                string file = Path.Combine(contentRoot, texture.Name + ".png");
                bool fromContent = texture.Name.Length > 0 && File.Exists(file);
                // Pixels are cloned, so a later change to the texture's array does not reach the
                // recording; the entry shows them as they were at the first draw.
                recording.Textures.Add(fromContent
                    ? new TextureEntry(texture.Name, texture.Width, texture.Height, null, texture.Mipmapped)
                    : new TextureEntry(null, texture.Width, texture.Height, (byte[])texture.Pixels.Clone(), texture.Mipmapped));
                _ids[texture] = id;
            }
            // The span is valid only during the call, so the vertices must be copied to be kept.
            _batches.Add(new Batch(id, vertices.ToArray()));
        }

        /// <summary>
        /// Needed after every drawn frame, even one not measured: batches pile up until this call,
        /// and a skipped one would merge two frames. A frame that drew nothing is still added, with
        /// no batches.
        /// </summary>
        public void EndFrame(int part)
        {
            recording.Frames.Add(new Frame(part, _batches.ToArray()));
            _batches.Clear();
        }
    }

    public void Save(string path)
    {
        using var w = new BinaryWriter(File.Create(path));
        w.Write(Textures.Count);
        foreach (var t in Textures)
        {
            w.Write(t.ContentPath ?? "");
            w.Write(t.Width);
            w.Write(t.Height);
            w.Write(t.Mipmapped);
            // No length goes before the pixels; Load works it out from width and height, so the
            // array must hold exactly four bytes a pixel. A 540 x 960 picture is 2,073,600 bytes.
            if (t.ContentPath is null) w.Write(t.Pixels!);
        }
        w.Write(Frames.Count);
        foreach (var f in Frames)
        {
            w.Write(f.Part);
            w.Write(f.Batches.Length);
            foreach (var b in f.Batches)
            {
                w.Write(b.Texture);
                w.Write(b.Vertices.Length);
                foreach (var v in b.Vertices)
                {
                    w.Write(v.Position.X); w.Write(v.Position.Y);
                    w.Write(v.Uv.X); w.Write(v.Uv.Y);
                    w.Write(v.Color.R8); w.Write(v.Color.G8); w.Write(v.Color.B8); w.Write(v.Color.A8);
                }
            }
        }
    }

    /// <summary>A vertex as a bare program hands it to rlgl: window-ready bytes for the colour.</summary>
    public readonly record struct ReplayVertex(float X, float Y, float U, float V, byte R, byte G, byte B, byte A);

    public sealed record ReplayBatch(int Texture, ReplayVertex[] Vertices);

    public sealed record ReplayFrame(int Part, ReplayBatch[] Batches);

    /// <summary>Reads a saved recording for replay: its textures and its frames.</summary>
    public static (List<TextureEntry> Textures, List<ReplayFrame> Frames) Load(string path)
    {
        var textureList = new List<TextureEntry>();
        var frameList = new List<ReplayFrame>();
        using var r = new BinaryReader(File.OpenRead(path));
        int textures = r.ReadInt32();
        for (int i = 0; i < textures; i++)
        {
            string name = r.ReadString();
            int w = r.ReadInt32(), h = r.ReadInt32();
            bool mipmapped = r.ReadBoolean();
            // An empty name marks a texture stored by its pixels, which follow at once. Reading
            // any other number of bytes would shift everything after them.
            textureList.Add(name.Length > 0 ? new TextureEntry(name, w, h, null, mipmapped) : new TextureEntry(null, w, h, r.ReadBytes(w * h * 4), mipmapped));
        }
        int frames = r.ReadInt32();
        for (int f = 0; f < frames; f++)
        {
            int part = r.ReadInt32();
            var batches = new ReplayBatch[r.ReadInt32()];
            for (int b = 0; b < batches.Length; b++)
            {
                int texture = r.ReadInt32();
                var vertices = new ReplayVertex[r.ReadInt32()];
                // C# evaluates the arguments from left to right, so the reads follow the order
                // Save wrote: position, texture coordinates, then the four colour bytes, 20 bytes
                // a vertex.
                for (int v = 0; v < vertices.Length; v++)
                    vertices[v] = new ReplayVertex(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte());
                batches[b] = new ReplayBatch(texture, vertices);
            }
            frameList.Add(new ReplayFrame(part, batches));
        }
        return (textureList, frameList);
    }
}
