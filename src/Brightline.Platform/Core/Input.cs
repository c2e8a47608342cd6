using System.Numerics;

namespace Brightline.Platform;

/// <summary>Keys the game reacts to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Back,
}

/// <summary>
/// What the host saw of the pointer and the keys for the coming frame, in canvas units.
/// The host writes it before each frame; the event system reads it in the input phase.
/// </summary>
public sealed class Input
{
    private readonly List<Key> _keysDown = [];
    private readonly List<Key> _keysThisFrame = [];
    private Vector2 _pendingScroll;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerPressed { get; private set; }

    /// <summary>False while the pointer is outside the window.</summary>
    public bool PointerPresent { get; private set; }

    public void SetPointer(Vector2 canvasPosition, bool pressed, bool present = true)
    {
        PointerPosition = canvasPosition;
        PointerPressed = pressed;
        PointerPresent = present;
    }

    /// <summary>The wheel's movement in this frame, in notches; y positive for the wheel turned away from the player.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>Adds wheel movement for the coming frame.</summary>
    public void AddScroll(Vector2 notches) => _pendingScroll += notches;

    public void PressKey(Key key) => _keysDown.Add(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _keysThisFrame.Contains(key);

    /// <summary>
    /// Takes the key press for the caller, so that no later reader (nor the host, which quits on an
    /// Escape nobody took) sees it. False when the key did not go down this frame.
    /// </summary>
    public bool ConsumeKeyDown(Key key) => _keysThisFrame.Remove(key);

    internal void BeginFrame()
    {
        _keysThisFrame.Clear();
        _keysThisFrame.AddRange(_keysDown);
        _keysDown.Clear();
        ScrollDelta = _pendingScroll;
        _pendingScroll = Vector2.Zero;
    }
}

/// <summary>Turns the frame's input into events; the event system implements it.</summary>
public interface IInputModule
{
    void Process(Input input);
}
