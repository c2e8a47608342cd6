/*
 * Checks that a transaction on the in-memory preference store either keeps its writes or, when its
 * action throws, puts back the earlier values and passes the exception on.
 */
using Brightline.Platform.Services;

namespace Brightline.Platform.Tests.Services;

public class MemoryPreferenceStoreTests
{
    [Fact]
    public void A_failed_transaction_restores_every_value_it_touched()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("TotalCoin", 5);
        store.SetString("SkinTable", "old");
        Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
        {
            store.SetInt("TotalCoin", 999);
            store.DeleteKey("SkinTable");
            // The inner transaction ends normally, yet its write must go too when the outer one
            // fails.
            store.RunInTransaction(() => store.SetInt("RoomLevel", 4));
            throw new InvalidOperationException("crash");
        }));
        Assert.Equal(5, store.GetInt("TotalCoin"));
        Assert.Equal("old", store.GetString("SkinTable"));
        Assert.False(store.HasKey("RoomLevel"));

        // A failed transaction must leave the store able to commit the next one.
        store.RunInTransaction(() => store.SetInt("TotalCoin", 6));
        Assert.Equal(6, store.GetInt("TotalCoin"));
    }
}
