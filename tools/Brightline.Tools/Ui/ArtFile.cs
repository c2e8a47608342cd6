namespace Brightline.Tools.Ui;

/// <summary>A file the `art` command wrote: its path under content/ with extension, and for a picture its size.</summary>
public sealed record ArtFile(string Path, int Width, int Height);
