/*
 * Checks the pools of coins, air items and effects that the templates fill into a
 * HighItemsController, and the trail it lays during a lift. FillHighItems has to run before the
 * controller is used, since it supplies the slots that are later switched on. The first test
 * inspects the filled pools at rest; the second sets Modules.useRocket, runs frames and watches
 * slots become active.
 */
using Zarnell.Content.Actors;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Content.Actors;

[Collection(ModulesCollection.Name)]
public sealed class HighItemsContentsTests
{
    [Fact]
    public void ThePoolsHoldHeightSlotsAndIdleEffectsUnderTheTrail()
    {
        using var w = new ActorWorld();
        var trail = w.World.Create("PoolOthers").Add<HighItemsController>();
        w.Templates.FillHighItems(trail);

        Assert.Equal(HighItemsContents.TrailCoins, trail.listCoins.Count);
        Assert.Equal(HighItemsContents.AirItems.Length * HighItemsContents.EachAirItem, trail.listItems.Count);
        // Slots rest inactive under the trail and are triggers, so they report a touch without
        // blocking the body.
        Assert.All(trail.listCoins.Concat(trail.listItems), slot =>
        {
            var item = slot.Get<ItemInformation>()!;
            Assert.True(item.heightItem);
            Assert.True(slot.Get<BoxCollider>()!.IsTrigger);
            Assert.False(slot.ActiveSelf);
            Assert.Same(trail.Transform, slot.Transform.Parent);
            Assert.True(slot.Transform.ChildCount > 0);
        });
        Assert.All(trail.listCoins, c => Assert.Equal(TypeItems.coin, c.Get<ItemInformation>()!.typeItem));
        // Distinct keeps the order of first appearance, so the kinds must turn up in the pool in
        // the same order as in AirItems.
        Assert.Equal(HighItemsContents.AirItems, trail.listItems.Select(i => i.Get<ItemInformation>()!.typeItem).Distinct());
        Assert.All(trail.listParCoins, e => Assert.False(e.GetInChildren<ParticleEffect>()!.IsPlaying));
        Assert.All(trail.listParEatCoins.Concat(trail.listParEatItems), e =>
        {
            Assert.NotNull(e.Get<PlayParticle>());
            Assert.NotNull(e.Transform.GetChild(0).GameObject.Get<ParticleEffect>());
        });
        // The trail's height is derived from the lift height, so a change to the lift moves the
        // coins with it.
        Assert.Equal(RunnerTuning.LiftHeight + RunnerTuning.TrailAboveLift, trail.heighItems);
    }

    [Fact]
    public void ALiftLaysTrailCoinsAtTheLiftedRunnersHeightAndCollectBurstsPlay()
    {
        using var w = new ActorWorld();
        var trail = w.World.Create("PoolOthers").Add<HighItemsController>();
        w.Templates.FillHighItems(trail);
        Modules.useRocket = true;
        w.World.RunFrames(3);

        // Without a track nothing carries the first coin away; moved on by the trail's spacing, the next one follows.
        var first = Assert.Single(trail.listCoins, c => c.ActiveSelf);
        first.Transform.Position -= new System.Numerics.Vector3(0f, 0f, trail.distance + 1f);
        w.World.RunFrames(3);
        var laid = trail.listCoins.Where(c => c.ActiveSelf).ToList();
        // The first coin was moved but stays active, so two active coins mean that exactly one
        // more was laid.
        Assert.Equal(2, laid.Count);
        Assert.All(laid, c => Assert.Equal(trail.heighItems, c.Transform.Position.Y, 3));

        // A coin at the trail's height touches the body lifted to the lift height.
        var bodyBottom = RunnerTuning.LiftHeight;
        Assert.InRange(trail.heighItems, bodyBottom, bodyBottom + RunnerTemplateBuilder.BodySize.Y);

        // Two bursts in a row must use two pool entries; restarting the first would leave a single
        // effect playing.
        trail.PlayEffectEatCoins(System.Numerics.Vector3.Zero);
        trail.PlayEffectEatCoins(System.Numerics.Vector3.Zero);
        Assert.Equal(2, trail.listParEatCoins.Count(e => e.Get<PlayParticle>()!.IsPlay()));
    }
}
