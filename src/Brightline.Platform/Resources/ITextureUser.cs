namespace Brightline.Platform.Resources;

/// <summary>
/// A component that counts as a user of a texture while it lives. The engine calls
/// <see cref="ReleaseTextures"/> when it destroys the component, awake or not, so that a picture on
/// an object that was never shown is still given back.
/// </summary>
internal interface ITextureUser
{
    void ReleaseTextures();
}
