/*
 * Checks how a date and time is saved as separate integer entries, one for each part, and put
 * together again on loading. The base class supplies a fake clock, which the tests move between
 * saving and loading to tell stored parts from current ones.
 */
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class DateTimeStoreTests : ModulesTestBase
{
    [Fact]
    public void AStampedDateTimeIsReadBackLater()
    {
        var stamped = Device.LocalNow;
        Modules.SaveNewDateTime("GetKey");
        Device.LocalNow = stamped.AddDays(2).AddMinutes(7);

        Assert.Equal(stamped, Modules.LoadOldDateTime("GetKey"));
        // Nothing was saved under this key, so the whole result comes from the moved clock.
        Assert.Equal(Device.LocalNow, Modules.LoadOldDateTime("GetSkis"));
        Assert.Equal(2024, Store.GetInt("GetKeyYear"));
        Assert.Equal(15, Store.GetInt("GetKeySecond"));
        Assert.False(Store.HasUnflushedChanges);
    }

    [Fact]
    public void AMissingPartReadsAsTheCurrentPart()
    {
        Modules.SaveNewDateTime("GetSkis");
        Store.Delete("GetSkisHour");
        // The stamp was taken at 10:30:15. With the hour entry gone, the hour comes from the
        // clock, now 13, and the other parts still come from the store.
        Device.LocalNow = Device.LocalNow.AddHours(3);

        Assert.Equal(new DateTime(2024, 5, 17, 13, 30, 15), Modules.LoadOldDateTime("GetSkis"));
    }

    /// <summary>
    /// Each value spoils one part of a valid stamp. The whole result then falls back to the current
    /// time, unlike a missing part, which is replaced alone.
    /// </summary>
    [Theory]
    [InlineData("GetKeyMonth", 13)]
    [InlineData("GetKeyDay", 31 + 1)]
    [InlineData("GetKeyYear", 0)]
    public void PartsThatFormNoDateReadAsNow(string key, int value)
    {
        Modules.SaveNewDateTime("GetKey");
        Store.SetInt(key, value);

        Assert.Equal(Device.LocalNow, Modules.LoadOldDateTime("GetKey"));
    }
}
