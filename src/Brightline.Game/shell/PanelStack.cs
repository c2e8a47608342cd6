using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// The canvas every panel opens on, above the play screen, and the order they opened in: Escape
/// closes the top-most panel that can be closed; with none open it is left to the host, which quits.
/// </summary>
public sealed class PanelStack : SingletonComponent<PanelStack>
{
    public const int SortingOrder = 100;

    private readonly List<Panel> _open = [];

    public int OpenCount => _open.Count;

    public bool AnyOpen => _open.Count > 0;

    public Panel? Top => _open.Count > 0 ? _open[^1] : null;

    internal void Opened(Panel panel)
    {
        _open.Remove(panel);
        _open.Add(panel);
    }

    internal void ClosedPanel(Panel panel) => _open.Remove(panel);

    protected override void Update()
    {
        if (_open.Count == 0) return;
        var input = Engine.Input;
        if (!input.GetKeyDown(Key.Escape)) return;
        // An open panel keeps Escape from quitting the game, even one that cannot be closed.
        input.ConsumeKeyDown(Key.Escape);
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if (_open[i].Closable)
            {
                _open[i].Close();
                return;
            }
        }
    }

    /// <summary>Creates the panels' canvas as a root object of the scene being built.</summary>
    public static PanelStack Create()
    {
        var canvas = Canvas.Create("PanelCanvas", SortingOrder);
        return canvas.GameObject.AddComponent<PanelStack>();
    }
}
