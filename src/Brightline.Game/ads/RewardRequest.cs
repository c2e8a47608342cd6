namespace Brightline.Game.Ads;

/// <summary>One rewarded request's outcome, shared by its wait and the fallback the ad layer may call.</summary>
internal sealed class RewardRequest
{
    public bool _failed;
}
