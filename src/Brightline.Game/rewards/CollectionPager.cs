/*
 * Keeps one page of a list active, with the arrow buttons stepping from Current and Show doing the
 * switching.
 */
using Brightline.Platform;
using Brightline.Platform.Reactive;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>Shows one collection page at a time, turned with the arrow buttons; the arrows hide at the ends.</summary>
public sealed class CollectionPager : Behaviour
{
    public List<CollectionPage> Pages = [];
    public Button? Previous;
    public Button? Next;

    public int Current { get; private set; }

    public void Show(int index)
    {
        // With no pages the clamp below would get an upper bound of -1 and throw.
        if (Pages.Count == 0) return;
        // An index past either end stops at that end: with 3 pages, Show(3) gives page 2 and hides
        // Next.
        Current = Math.Clamp(index, 0, Pages.Count - 1);
        for (int i = 0; i < Pages.Count; i++)
            if (Pages[i].IsAlive()) Pages[i].GameObject.SetActive(i == Current);
        if (Previous.IsAlive()) Previous.GameObject.SetActive(Current > 0);
        if (Next.IsAlive()) Next.GameObject.SetActive(Current < Pages.Count - 1);
    }

    protected override void Start()
    {
        Previous?.OnClick.Subscribe(_ => Show(Current - 1)).AddTo(this);
        Next?.OnClick.Subscribe(_ => Show(Current + 1)).AddTo(this);
        Show(0);
    }
}
