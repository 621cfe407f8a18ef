/*
 * Follows the menu's police car through one game, from its place beside the runner to the moment
 * the run hides it. The test keeps the car and its parked position, because the position is
 * compared again once the run has left it behind.
 */
using Zarnell.Content.Actors;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The police car beside the runner on the menu: parked on a track segment, left behind by the run, gone after five seconds.</summary>
[Collection(ModulesCollection.Name)]
public sealed class MenuPoliceCarTests
{
    [Fact]
    public void TheMenuParksTheCarOnATrackSegmentAndTheRunLeavesItBehindAndHidesIt()
    {
        using var run = new GameScenario(null, []);
        Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.containMainGame!.ActiveSelf, 10f));
        var page = Modules.GetChildGameObject(Modules.containMainGame, "MainCamera")!.Get<PageMainGame>()!;
        Assert.True(run.RunUntil(() => page.carPolice != null, 2f), "no police car on the menu");
        var car = page.carPolice!;
        Assert.True(car.ActiveInHierarchy);
        // The parent has to be a track segment, since that is what carries the car backwards when
        // the run starts.
        Assert.NotNull(car.Transform.Parent!.GameObject.Get<TerrainInformation>());
        var parked = car.Transform.Position;
        Assert.Equal(page.pointPoliceCar.X, parked.X, 3);
        // The page's height is relative to the ground under the runner, so the terrain height is
        // added; x and z are compared as they are.
        Assert.Equal(page.pointPoliceCar.Y + Modules.pointHeroTerrain, parked.Y, 3);
        Assert.Equal(page.pointPoliceCar.Z, parked.Z, 3);
        Assert.Equal(ActorScale.Model, car.Transform.LossyScale.X, 4);

        run.StartRun();
        // Six seconds leave one to spare over the five after which the car goes.
        Assert.True(run.RunUntil(() => !car.ActiveSelf, 6f), "the car is never hidden");
        Assert.True(car.Transform.Position.Z < parked.Z - 10f, "the car stays on its segment and falls behind");
    }
}
