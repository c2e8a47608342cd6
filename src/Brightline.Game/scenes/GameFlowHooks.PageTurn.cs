/*
 * Runs the next day's setup through the page turner, or directly when there is none.
 */
using Brightline.Game.PageTurn;
using Brightline.Platform;

namespace Brightline.Game.Scenes;

public sealed partial class GameFlowHooks
{
    public PageTurner? PageTurner;

    public override void TurnPage(Action setUpNextDay)
    {
        if (PageTurner.IsAlive()) PageTurner.Turn(setUpNextDay);
        else setUpNextDay();
    }
}
