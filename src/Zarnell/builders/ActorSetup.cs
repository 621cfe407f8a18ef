using System.Numerics;
using System.Runtime.CompilerServices;
using Zarnell.Builders.Ui;
using Zarnell.Content.Actors;
using Zarnell.Engine;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;

namespace Zarnell.Builders;

/// <summary>
/// The people of the game in its scenes: the runner, chaser and police-car templates are built once per world
/// under a holder kept across scene loads (by the loading scene, or by the main scene when it is loaded on its own),
/// and handed to the record, the main screen and the air trail.
/// </summary>
public static class ActorSetup
{
    /// <summary>Where the chaser enters at the start of a run, beside and behind the runner.</summary>
    public static readonly Vector3 ChaserStart = new(-3.5f, 0f, 3f);

    /// <summary>Where the police car of the menu stands: in the right-hand lane behind the runner, in the menu shot's view.</summary>
    public static readonly Vector3 PoliceCarPoint = new(4f, 0f, -13f);

    private static readonly ConditionalWeakTable<World, Built> built = new();

    /// <summary>The world's templates, built on first use; the runners and boards become the record's <c>listHeroUse</c> and <c>listSkisUse</c>.</summary>
    public static ActorTemplates Templates(World world) => Of(world).Actors;

    /// <summary>Gives the main screen its chaser, police car and item models, with their places.</summary>
    public static void Fit(World world, PageMainGame page)
    {
        var (templates, items) = Of(world);
        page.enemyLeft = templates.Chaser;
        page.policeCar = templates.PoliceCar;
        page.pointStartEnemyLeft = ChaserStart;
        page.pointPoliceCar = PoliceCarPoint;
        page.itemShoeLeft = items.ShoeLeft;
        page.itemShoeRight = items.ShoeRight;
        page.itemMagnet = items.Magnet;
        page.itemRocket = items.Rocket;
        page.itemCable = items.Cable;
    }

    private static Built Of(World world)
    {
        if (!built.TryGetValue(world, out var templates) || templates.Actors.Chaser.IsDestroyed)
        {
            var holder = world.Create("ActorTemplates");
            holder.KeepAcrossLoads = true;
            templates = new Built(ActorTemplates.Build(world, holder.Transform), ItemModelTemplates.Build(world, holder.Transform));
            MarkSales(templates);
            built.AddOrUpdate(world, templates);
        }

        Modules.listHeroUse = [.. templates.Actors.Runners];
        Modules.listSkisUse = [.. templates.Items.Boards];
        return templates;
    }

    private sealed record Built(ActorTemplates Actors, ItemModelTemplates Items);

    private static void MarkSales(Built templates)
    {
        foreach (var hero in templates.Actors.Runners.Select(r => r.Get<HeroController>()))
        {
            if (hero != null && CastPrices.CharactersOnSale.Contains(hero.idHero))
            {
                hero.iconSale = GameIcons.Sale;
            }
        }

        foreach (var skis in templates.Items.Boards.Select(b => b.Get<SkisController>()))
        {
            if (skis != null && CastPrices.BoardsOnSale.Contains(skis.idSkis))
            {
                skis.iconSale = GameIcons.Sale;
            }
        }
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
