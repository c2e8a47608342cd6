namespace Brightline.Game.Engagement;

/// <summary>Where the rating prompt sends the player: the store page and the support mail (deployment settings).</summary>
public sealed record RatingLinks(string StorePageAndroid, string StorePageIos, string SupportMail);
