/*
 * Turns one stage definition into files on disk and a StageOutput that describes them. Build
 * renders the pictures, the answer mask, the captions and the animation frames in turn, passing
 * each to its local Write function, which saves the bytes and records the name. The ranges and the
 * check come last and use the same answer line and mask as the saved area, so the files are
 * already written when the check runs.
 */
using Brightline.Tools.Art;
using SkiaSharp;

namespace Brightline.Tools.Stages;

/// <summary>
/// Builds one stage's files under a content folder: both pictures, the answer area, the six caption
/// pictures and the animations. stages.json, which lists every stage, is written by the command.
/// </summary>
public sealed class StageBuilder
{
    private readonly CaptionRenderer _captions;

    public StageBuilder(CaptionRenderer captions) => _captions = captions;

    public StageOutput Build(StageDefinition stage, string contentDir)
    {
        int id = stage.Id;
        var files = new List<string>();

        // Creates missing folders and overwrites an existing file. The list gets the path without
        // contentDir, in the order of writing.
        void Write(string contentPath, string extension, byte[] bytes)
        {
            string file = StagePaths.File(contentDir, contentPath, extension);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
            files.Add(contentPath + extension);
        }

        Write(StagePaths.Before(id), ".png", RenderStage(stage.DrawBefore).ToPng());
        Write(StagePaths.After(id), ".png", RenderStage(stage.DrawAfter).ToPng());

        Picture mask = AnswerArea.Render(stage.AnswerLine, stage.Tolerance);
        Write(StagePaths.Area(id), ".png", PngWriter.WriteWhiteWithAlpha(mask.Width, mask.Height, AnswerArea.Alpha(mask)));

        foreach (CaptionLanguage language in Enum.GetValues<CaptionLanguage>())
        {
            Write(StagePaths.Telop(id, after: false, language), ".png", Caption(stage.Question.For(language), language));
            Write(StagePaths.Telop(id, after: true, language), ".png", Caption(stage.Cheer.For(language), language));
        }

        var templates = new List<string>();
        foreach (StageAnimation animation in stage.Animations)
        {
            string template = StagePaths.Animation(id, animation.Suffix);
            // The path depends only on id and suffix, so a second animation with the same suffix
            // would overwrite the first one's files. A stage can therefore have one "_Before" and
            // one "_After"; files written earlier stay on disk when this throws.
            if (templates.Contains(template))
                throw new InvalidOperationException($"Stage {id} has two {animation.Suffix} animations.");
            templates.Add(template);
            for (int i = 0; i < animation.Frames.Count; i++)
            {
                // Rendered at full stage size and then cropped, so a frame's Draw uses the same
                // coordinates as the still pictures.
                Picture frame = RenderStage(animation.Frames[i].Draw).Crop(animation.Rect);
                Write(StagePaths.AnimationFrame(id, animation.Suffix, i), ".png", frame.ToPng());
            }
            Write(template, ".json", StageJson.Animation(id, animation));
        }

        StageRanges ranges = StageRanges.For(stage.AnswerLine, stage.Tolerance);
        StageCheck check = StageCheck.Run(id, stage.AnswerLine, mask, ranges);
        return new StageOutput(stage, ranges, check, files);
    }

    private byte[] Caption(string text, CaptionLanguage language) =>
        _captions.Render(text, language, StageFrame.CaptionWidth, StageFrame.CaptionHeight).ToPng();

    private static Picture RenderStage(Action<ArtCanvas> draw) => Picture.Render(StageFrame.Size, StageFrame.Size, draw);
}
