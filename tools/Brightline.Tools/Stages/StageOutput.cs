namespace Brightline.Tools.Stages;

/// <summary>What building one stage gave: its record's values, the files written and the self-check.</summary>
public sealed record StageOutput(
    StageDefinition Definition,
    StageRanges Ranges,
    StageCheck Check,
    IReadOnlyList<string> Files)
{
    public int Id => Definition.Id;
}
