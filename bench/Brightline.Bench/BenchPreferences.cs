using Brightline.Game.Engagement;
using Brightline.Platform.Services;

namespace Brightline.Bench;

/// <summary>Saved data of a player who accepted the terms on an earlier day, so the play screen is what runs.</summary>
internal static class BenchPreferences
{
    public static MemoryPreferenceStore Accepted()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GDPRManager.KEY, 0);
        return store;
    }
}
