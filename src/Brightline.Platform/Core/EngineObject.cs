namespace Brightline.Platform;

/// <summary>Base of scene objects and components: something the engine can destroy.</summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending;

    /// <summary>True once the engine has carried out the destruction (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed => destroyed;

    public abstract string Name { get; set; }

    public override string ToString() => Name;
}

public static class EngineObjectExtensions
{
    /// <summary>The one presence test of the game: null and destroyed objects are both absent.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj)
        => obj is not null && !obj.destroyed;
}
