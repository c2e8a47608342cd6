namespace Brightline.Platform.Services;

/// <summary>What a rewarded advertisement grants, as the ad network labels it.</summary>
public readonly record struct AdReward(string Label, int Amount);
