/*
 * Checks that frames with an image, a text label, a growing line, a particle system and an
 * animator allocate no managed memory once they have run for a while. The test builds one scene,
 * and its local Frame function adds a point to the line, steps the host and draws into a sink that
 * just adds up vertex counts. Warm-up and measured frames share the same traversal and sink, so
 * whatever these keep between frames is reused.
 */
using System.Numerics;
using Brightline.Platform.Rendering;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Platform.Tests.UI;

public class SteadyFrameAllocationTests
{
    private sealed class CountingSink : IDrawSink
    {
        public int Vertices;
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex> vertices) => Vertices += vertices.Length;
    }

    [Fact]
    public void Drawing_and_simulating_the_widgets_allocates_nothing_once_warm()
    {
        var fx = new CanvasFixture();
        var picture = fx.Add("picture", new Vector2(200, 100)).AddComponent<Image>();
        picture.Sprite = new Sprite(CanvasFixture.AlphaTexture([255, 0]));
        var label = fx.Add("label", new Vector2(200, 100)).AddComponent<TextLabel>();
        label.Font = TinyFont.Create();
        label.Text = "aaa bbb ccc 日本語";
        var line = fx.Add("line", Vector2.Zero).AddComponent<LineRenderer>();
        line.PositionCount = 0;
        var effect = fx.Add("effect", Vector2.Zero).AddComponent<ParticleSystem>();
        effect.EmissionRate = 100;
        effect.Play();
        var animator = fx.Add("animated", Vector2.Zero).AddComponent<Animator>();
        animator.AddState("Pulse", 1f, loop: true).AddFloat(v => picture.FillAmount = v, (0f, 0f), (1f, 1f));
        animator.Play("Pulse");

        var traversal = new CanvasTraversal();
        var sink = new CountingSink();
        void Frame(int i)
        {
            line.AddPosition(new Vector3(100 + i, 200 + i % 7, 0)); // drawing a stroke
            fx.Host.RunFrame();
            traversal.Draw(fx.Engine, sink);
        }

        for (int i = 0; i < 100; i++) Frame(i);
        // The counter covers the current thread, so tests running in parallel do not disturb it.
        // Both asserts come after the second reading, which keeps their own allocations out of the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 100; i < 110; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this the test could pass because nothing was drawn at all.
        Assert.True(sink.Vertices > 0);
        Assert.Equal(0, allocated);
    }
}
