using System.Numerics;
using System.Runtime.CompilerServices;
using Zarnell.Content.Actors;
using Zarnell.Engine;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Scenes;

/// <summary>
/// The people of the game in its scenes: the runner, chaser and police-car templates are built once per world
/// under a holder kept across scene loads (by the loading scene, or by the main scene when it is loaded on its own),
/// and handed to the record, the main screen and the air trail.
/// </summary>
public static class ActorSetup
{
    /// <summary>Where the chaser enters at the start of a run, beside and behind the runner.</summary>
    public static readonly Vector3 ChaserStart = new(-3.5f, 0f, 3f);

    /// <summary>Where the police car of the menu stands, on the left of the first segment.</summary>
    public static readonly Vector3 PoliceCarPoint = new(-6.5f, 0f, 6f);

    private static readonly ConditionalWeakTable<World, ActorTemplates> built = new();

    /// <summary>The world's templates, built on first use; the runners become the record's <c>listHeroUse</c>.</summary>
    public static ActorTemplates Templates(World world)
    {
        if (!built.TryGetValue(world, out var templates) || templates.Chaser.IsDestroyed)
        {
            var holder = world.Create("ActorTemplates");
            holder.KeepAcrossLoads = true;
            templates = ActorTemplates.Build(world, holder.Transform);
            built.AddOrUpdate(world, templates);
        }

        Modules.listHeroUse = [.. templates.Runners];
        return templates;
    }

    /// <summary>Gives the main screen its chaser and police car, with their places.</summary>
    public static void Fit(World world, PageMainGame page)
    {
        var templates = Templates(world);
        page.enemyLeft = templates.Chaser;
        page.policeCar = templates.PoliceCar;
        page.pointStartEnemyLeft = ChaserStart;
        page.pointPoliceCar = PoliceCarPoint;
    }

    /// <summary>Fills the air trail's pools (coins, air pickups, collect effects) once.</summary>
    public static void FillHighItems(World world, HighItemsController trail)
    {
        if (trail.listCoins.Count == 0)
        {
            Templates(world).FillHighItems(trail);
        }
    }
}
