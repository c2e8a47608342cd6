namespace Brightline.Tools.Ui;

/// <summary>A name in the game's three languages.</summary>
public sealed record LocalName(string English, string Japanese, string Chinese);
