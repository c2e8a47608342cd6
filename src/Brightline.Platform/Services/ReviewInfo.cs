namespace Brightline.Platform.Services;

/// <summary>
/// The store's permission to launch one review flow, handed out by a successful request. Opaque to
/// the game; a service may derive from it to carry what its launch needs.
/// </summary>
public class ReviewInfo
{
}
