using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// The first script of the loading screen: runs the start-up load, then counts the start, stamps the free-reward
/// cool-downs on the very first start and publishes the resource holder.
/// </summary>
public sealed class LoadDataGame : Script
{
    /// <summary>Highest start count kept; later starts leave it there.</summary>
    public const int MaxUseGame = 1000;

    public GameObject? listResources;

    protected override void OnCreated()
    {
        // The screen time-out needs no change here: on the desktop the system's own setting always applies.
        Clock.TimeScale = 1f;

        // Everything stored is read before anything is written, so a write that fails cannot hide the progress.
        var store = GameServices.Current.Store;
        var uses = store.GetInt(SaveKeys.SaveTotalUseGame, 0);
        Modules.LoadDataSave();

        if (uses == 0)
        {
            Modules.SaveNewDateTime(SaveKeys.GetSkis);
            Modules.SaveNewDateTime(SaveKeys.GetKey);
        }

        // Compared before adding, so a stored count at the top of the integer range cannot wrap to negative.
        Modules.totalUseGame = uses >= MaxUseGame ? MaxUseGame : Math.Max(uses, 0) + 1;
        store.SetInt(SaveKeys.SaveTotalUseGame, Modules.totalUseGame);
        store.Flush();
        Modules.listResources = listResources;
    }
}
