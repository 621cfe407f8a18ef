using Zarnell.Engine.Scene;
using Zarnell.Platform;

namespace Zarnell.State;

/// <summary>
/// The first script of the loading screen: counts the start, stamps the free-reward cool-downs on the very first
/// start, runs the start-up load and publishes the resource holder.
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

        var store = GameServices.Current.Store;
        Modules.totalUseGame = store.GetInt(SaveKeys.SaveTotalUseGame, 0);
        if (Modules.totalUseGame == 0)
        {
            Modules.SaveNewDateTime(SaveKeys.GetSkis);
            Modules.SaveNewDateTime(SaveKeys.GetKey);
        }

        // Compared before adding, so a stored count at the top of the integer range cannot wrap to negative.
        Modules.totalUseGame = Modules.totalUseGame >= MaxUseGame ? MaxUseGame : Modules.totalUseGame + 1;
        store.SetInt(SaveKeys.SaveTotalUseGame, Modules.totalUseGame);
        store.Flush();

        Modules.LoadDataSave();
        Modules.listResources = listResources;
    }
}
