namespace Brightline.Platform;

/// <summary>
/// Puts one scene's objects together in code. While <see cref="Build"/> runs the scene is not
/// loaded, so no component wakes until every field has been set, as an authored scene would load.
/// </summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>
    /// Work done before the scene can be activated (loading pictures, say), one step per frame;
    /// each step yields its share of the work done so far, from 0 to 1.
    /// </summary>
    public virtual IEnumerable<float> Preload(Engine engine)
    {
        yield break;
    }

    public abstract void Build(Scene scene, Engine engine);
}
