using Brightline.Game.Album;
using R3;

namespace Brightline.Game.Scenes;

public sealed partial class GameFlowHooks
{
    /// <summary>The day album; set by the scene builder.</summary>
    public StageListManager? StageList;

    public override Observable<int>? AlbumClicks => StageList?.OnClickOne;
}
