/*
 * Reads each stage's animation description from JSON and hands the resource store a builder for it
 * under the same path. Loading and parsing happen during registration, so a missing or malformed
 * file is logged then, and its path gets no template. The builder keeps the parsed description and
 * makes the object when the store calls it.
 */
using System.Numerics;
using System.Text.Json;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;

namespace Brightline.Game.Puzzle;

/// <summary>Makes the stages' animated-picture templates ("gifanimation/NNN_Before") from their content files.</summary>
public static class StageAnimationTemplates
{
    /// <summary>Registers a template for each animation the catalogue names; a broken file is logged and skipped.</summary>
    public static void Register(ResourceStore resources, StageCatalog catalog)
    {
        foreach (var stage in catalog.Stages)
        {
            if (stage.AnimationBefore is { } before) RegisterOne(resources, before);
            if (stage.AnimationAfter is { } after) RegisterOne(resources, after);
        }
    }

    private static void RegisterOne(ResourceStore resources, string path)
    {
        var bytes = resources.LoadData(path);
        if (bytes is null)
        {
            Debug.LogWarning($"{path}.json: missing; the stage plays without this animation");
            return;
        }
        Description d;
        try
        {
            d = Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Debug.LogError($"{path}.json: {e.Message}; the stage plays without this animation");
            return;
        }
        // Only a builder is stored, so Build can rely on a description that has already passed
        // Parse.
        resources.RegisterTemplate(path, _ => Build(path, d));
    }

    private sealed record Description(Rect Rect, bool Loop, List<string> Frames, List<float> Delays);

    private static Description Parse(byte[] json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var r = root.GetProperty("rect");
        var rect = new Rect(r.GetProperty("x").GetSingle(), r.GetProperty("y").GetSingle(), r.GetProperty("width").GetSingle(), r.GetProperty("height").GetSingle());
        var frames = new List<string>();
        var delays = new List<float>();
        foreach (var f in root.GetProperty("frames").EnumerateArray())
        {
            frames.Add(f.GetProperty("picture").GetString() ?? throw new FormatException("a frame has no picture"));
            // Added in step with the picture, so both lists share one index. The file's value is
            // divided by 1000 and held to at least 0.02: 100 gives 0.1, 5 gives 0.02.
            delays.Add(Math.Max(0.02f, f.GetProperty("delay").GetSingle() / 1000f));
        }
        if (frames.Count == 0) throw new FormatException("no frames");
        // A missing "loop" means looping; a value that is not a boolean throws, and RegisterOne
        // then skips the animation.
        bool loop = !root.TryGetProperty("loop", out var l) || l.GetBoolean();
        return new Description(rect, loop, frames, delays);
    }

    private static GameObject Build(string path, Description d)
    {
        // The name is what follows the last slash: "gifanimation/007_Before" gives "007_Before".
        // Without a slash LastIndexOf returns -1 and the whole path is kept.
        var go = GameObject.CreateTemplate(path[(path.LastIndexOf('/') + 1)..]);
        // Placed in canvas units: the parent is expected to be a plain container at the canvas origin.
        go.Transform.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, d.Rect.Min, d.Rect.Size);
        var image = go.AddComponent<Image>();
        // The animation is only shown, so it must not catch pointer input.
        image.RaycastTarget = false;
        var anim = go.AddComponent<FrameAnimation>();
        anim.image = image;
        anim.FramePaths = d.Frames;
        anim.Delays = d.Delays;
        anim.Loop = d.Loop;
        return go;
    }
}
