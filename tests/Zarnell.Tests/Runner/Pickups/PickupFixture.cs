using System.Numerics;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Runner.Pickups;

/// <summary>
/// A run in play without the tutorial: a runner at the origin (a trigger-hearing kinematic body), the shared pool
/// object with pooled collect effects, the coin label, a sound pool, and one physics step per 1/60 s frame.
/// </summary>
public abstract class PickupFixture : ModulesTestBase
{
    protected const float Step = 1f / 60f;

    protected PickupFixture()
    {
        World.Clock.FixedStep = Step;

        // A run starts well after the clock's zero, where the coin sound's spacing rule has nothing before it.
        World.RunFrames(60, Step);
        UnreachedCalls.Clear();
        Modules.statusGame = StatusGame.play;
        Modules.gameGuide = "NO";
        Modules.audioSource = [.. Sounds];

        Runner = World.Create("Runner");
        Layers.Set(Runner, "VIZ-Hero", withChildren: false);
        Runner.Add<Body>().Kinematic = true;
        Runner.Add<BoxCollider>();
        Hero = Runner.Add<HeroController>();
        Hero.PickupStarts = Starts;
        Modules.mainCharacter = Runner;

        var pool = World.Create("PoolOthers");
        Effects = pool.Add<HighItemsController>();
        Modules.poolOthers = pool;
        for (var i = 0; i < 3; i++)
        {
            Effects.listParEatCoins.Add(CollectEffect(pool, "EatCoin" + i, CoinSound));
            Effects.listParEatItems.Add(CollectEffect(pool, "EatItem" + i, ItemSound));
            Effects.listParCoins.Add(ParticleObject(pool, "AppearCoin" + i));
        }

        var label = World.Create("TextCoinPlay");
        CoinLabel = label.Add<Label>();
        Modules.textCoinPlay = label;
    }

    protected AudioClip CoinSound { get; } = new("coin", new float[10]);

    protected AudioClip ItemSound { get; } = new("item", new float[10]);

    protected FakeSoundPlayer[] Sounds { get; } = [new(), new(), new(), new()];

    protected RecordingPickupStarts Starts { get; } = new();

    protected GameObject Runner { get; }

    protected HeroController Hero { get; }

    protected HighItemsController Effects { get; }

    protected Label CoinLabel { get; }

    /// <summary>A coin slot: a trigger shape and its visible coin as first child.</summary>
    protected GameObject Coin(Vector3 position, Transform? parent = null)
    {
        var slot = Slot(TypeItems.coin, position, parent);
        World.Create("CoinModel", slot.Transform);
        return slot;
    }

    protected GameObject Slot(TypeItems kind, Vector3 position, Transform? parent = null)
    {
        var slot = World.Create(kind.ToString(), parent);
        slot.Transform.Position = position;
        slot.Add<BoxCollider>().IsTrigger = true;
        slot.Add<ItemInformation>().typeItem = kind;
        return slot;
    }

    protected void Frames(int count) => World.RunFrames(count, Step);

    protected static List<FakeSoundPlayer> Playing(IEnumerable<FakeSoundPlayer> pool) => [.. pool.Where(p => p.PlayCount > 0)];

    // A pooled collect effect: sound on the holder, one short particle effect as its child, idle until played.
    private GameObject CollectEffect(GameObject pool, string name, AudioClip sound)
    {
        var holder = World.Create(name, pool.Transform);
        holder.Add<PlayParticle>().audioPlay = sound;
        ParticleObject(holder, "Particles");
        return holder;
    }

    private GameObject ParticleObject(GameObject parent, string name)
    {
        var effectObject = World.Create(name, parent.Transform);
        effectObject.SetActive(false);
        var effect = effectObject.Add<ParticleEffect>();
        effect.PlayOnEnable = false;
        effect.Rate = 0f;
        effect.Duration = 0.1f;
        effectObject.SetActive(true);
        return effectObject;
    }
}
