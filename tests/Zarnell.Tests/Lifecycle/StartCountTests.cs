/*
 * Checks what creating LoadDataGame does at start-up: it counts the start, stamps the reward
 * cool-downs on the first one, loads the saved data and publishes the resource holder. The tests
 * prepare the store or the clock, call Start, then read the store and the static Modules fields,
 * which the collection attribute keeps from parallel use.
 */
using Zarnell.Engine.Scene;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Lifecycle;

[Collection(ModulesCollection.Name)]
public sealed class StartCountTests : ModulesTestBase
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(999, 1000)]
    [InlineData(1000, 1000)] // the 1001st start
    [InlineData(int.MaxValue, 1000)]
    public void EachStartIsCountedUpToAThousand(int stored, int expected)
    {
        // For 0 the key is left out, as on a device where the game has not run yet.
        if (stored > 0)
        {
            Store.SetInt("SaveTotalUseGame", stored);
        }

        Start();

        // int.MaxValue also ends at 1000, so the count must not wrap to a negative number on the
        // way.
        Assert.Equal(expected, Modules.totalUseGame);
        Assert.Equal(expected, Store.GetInt("SaveTotalUseGame"));
    }

    [Fact]
    public void TheFirstStartStampsBothFreeRewardCoolDownsWithTheDevicesTime()
    {
        Start();

        foreach (var prefix in new[] { "GetSkis", "GetKey" })
        {
            // The default of -1 fits no date part, so a key that was never written cannot pass.
            Assert.Equal(
                [2024, 5, 17, 10, 30, 15],
                new[] { "Year", "Month", "Day", "Hour", "Minute", "Second" }.Select(part => Store.GetInt(prefix + part, -1)));
        }

        Assert.False(Store.HasUnflushedChanges);
    }

    [Fact]
    public void LaterStartsLeaveTheCoolDownsAlone()
    {
        Store.SetInt("SaveTotalUseGame", 4);

        Start();

        Assert.False(Store.Has("GetSkisYear"));
        Assert.False(Store.Has("GetKeySecond"));
    }

    [Fact]
    public void TheStartRunsTheStartUpLoadAndPublishesTheResourceHolder()
    {
        World.Clock.TimeScale = 0f;

        var holder = Start();

        Assert.Same(holder, Modules.listResources);
        Assert.Equal(1f, World.Clock.TimeScale);
        Assert.Equal("a1b2c", SaveLoadData.khoaBiMat); // the load bound the store to the device
        Assert.Equal("NoName0", Modules.fbName);
        Assert.Equal(2, Store.GetInt("SaveVersionCode"));
    }

    /// <summary>Creates the loader as a scene does: its fields are set before its creation hook runs.</summary>
    private GameObject Start()
    {
        var holder = World.Create("ListResources");
        var loader = World.Create("LoadData");
        // An active object would run the creation hook during Add, with listResources still unset.
        loader.SetActive(false);
        loader.Add<LoadDataGame>().listResources = holder;
        loader.SetActive(true);
        return holder;
    }
}
