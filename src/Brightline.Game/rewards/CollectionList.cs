/*
 * Shows and hides the collection panel for the open and close buttons, which are bound in Start,
 * and for callers of Open and Close; all four routes end in Show.
 */
using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>Opens and closes the collection screen.</summary>
public sealed class CollectionList : Behaviour
{
    public Button? openBtn;
    public Button? closeBtn;
    public GameObject? collectionPanel;

    public Button? OpenBtn => openBtn;

    public bool IsOpen => collectionPanel.IsAlive() && collectionPanel.ActiveSelf;

    public void Open() => Show(true);

    public void Close() => Show(false);

    protected override void Start()
    {
        openBtn?.OnClick.Subscribe(_ => Show(true)).AddTo(this);
        closeBtn?.OnClick.Subscribe(_ => Show(false)).AddTo(this);
    }

    // The close button sits inside the panel, so it comes and goes with it.
    private void Show(bool show)
    {
        if (!collectionPanel.IsAlive()) return;
        // A panel object with a Panel component is opened and closed through it; only a plain
        // object is switched on and off directly.
        var panel = collectionPanel.GetComponent<Panel>();
        if (panel is null) collectionPanel.SetActive(show);
        else if (show) panel.Open();
        else panel.Close();
    }
}
