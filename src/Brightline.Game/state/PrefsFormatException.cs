namespace Brightline.Game.State;

/// <summary>A saved table text that cannot be read back: not Base64, not a readable graph, or a graph of another type.</summary>
public sealed class PrefsFormatException : Exception
{
    public PrefsFormatException(string message) : base(message)
    {
    }

    public PrefsFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
