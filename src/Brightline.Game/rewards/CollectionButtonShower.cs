using Brightline.Platform;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>The collection button shows once there is a second pen to choose, keeping the first days' screen calm.</summary>
public sealed class CollectionButtonShower : Behaviour
{
    public SkinImageSetter? Setter;
    public CollectionList? List;

    protected override void Start()
    {
        List ??= GetComponent<CollectionList>();
        if (!Setter.IsAlive()) return;
        Setter.OnUnlockedStatesChanged.Subscribe(_ =>
        {
            if (List?.OpenBtn is not { } button || !button.IsAlive()) return;
            int unlocked = 0;
            foreach (var skin in Setter.SkinSetList)
                if (Setter.UnlockedStates.TryGetValue(skin.Id, out bool u) && u) unlocked++;
            button.GameObject.SetActive(unlocked > 1);
        }).AddTo(this);
    }
}
