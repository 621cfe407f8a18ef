using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Content.Sounds;
using Zarnell.Engine;
using Zarnell.Engine.Physics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Presentation;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Content.Actors;

/// <summary>
/// What the air trail and the pickup effects draw from: trail coins and air power-ups (height slots, so they show
/// while a lift runs), the appear sparkles and the collect bursts. Everything is built hidden under the trail's own
/// object, which outlives scene loads.
/// </summary>
public static class HighItemsContents
{
    /// <summary>
    /// A coin is laid every 5 units of track from 50 ahead, and a passed one is hidden 10 behind the runner: 12 are out
    /// at once; four more cover the coins still flying to a magnet.
    /// </summary>
    public const int TrailCoins = 16;

    /// <summary>Two of each power-up the trail may lay: it lays at most two per lane run, and one may still be in view.</summary>
    public const int EachAirItem = 2;

    /// <summary>Appear sparkles: one per coin coming into view, each lasting half a second; a coin or two a frame at most.</summary>
    public const int AppearEffects = 8;

    /// <summary>Coin bursts: coins are taken up to five a second on a line, each burst lasts 0.4 s.</summary>
    public const int CoinBursts = 6;

    /// <summary>Pickup bursts: power-ups, keys and boxes come far apart.</summary>
    public const int ItemBursts = 3;

    // Matches the coins and pickups laid on the track.
    private const float CoinSize = 1.5f;
    private const float ItemSize = 2f;
    private const float ItemFit = 0.95f;

    public static readonly TypeItems[] AirItems = [TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.jetpack, TypeItems.hoverbike];

    /// <summary>Fills the trail's pools (replacing what they held) and lays the trail at the runners' lift height.</summary>
    public static void Fill(HighItemsController trail)
    {
        var world = trail.World;
        var holder = trail.Transform;
        Clear(trail);

        // The trail's coins must meet the lifted body, which rises to the lift height with its feet.
        trail.heighItems = RunnerTuning.LiftHeight + RunnerTuning.TrailAboveLift;

        for (var i = 0; i < TrailCoins; i++)
        {
            trail.listCoins.Add(TrailCoin(world, holder, i));
        }

        foreach (var kind in AirItems)
        {
            for (var i = 0; i < EachAirItem; i++)
            {
                trail.listItems.Add(AirItem(world, holder, kind, i));
            }
        }

        for (var i = 0; i < AppearEffects; i++)
        {
            trail.listParCoins.Add(AppearEffect(world, holder, i));
        }

        for (var i = 0; i < CoinBursts; i++)
        {
            trail.listParEatCoins.Add(CollectEffect(world, holder, "ParEatCoin" + i, coins: true));
        }

        for (var i = 0; i < ItemBursts; i++)
        {
            trail.listParEatItems.Add(CollectEffect(world, holder, "ParEatItem" + i, coins: false));
        }
    }

    private static void Clear(HighItemsController trail)
    {
        List<GameObject>[] pools = [trail.listCoins, trail.listItems, trail.listParCoins, trail.listParEatCoins, trail.listParEatItems];
        foreach (var pool in pools)
        {
            foreach (var o in pool)
            {
                trail.World.Destroy(o);
            }

            pool.Clear();
        }
    }

    /// <summary>A height slot of kind coin: a trigger, and the coin drawn on its first child (hidden until revealed).</summary>
    private static GameObject TrailCoin(World world, Transform holder, int index)
    {
        var slot = Slot(world, holder, "TrailCoin" + index, TypeItems.coin, CoinSize);
        var look = world.Create("Look", slot.Transform);
        var coin = CoinBuilder.Build(world, look.Transform);
        coin.Transform.LocalScale = new Vector3(CoinSize * 0.8f / (2f * CoinBuilder.Radius));
        return slot;
    }

    private static GameObject AirItem(World world, Transform holder, TypeItems kind, int index)
    {
        var slot = Slot(world, holder, "Air" + kind + index, kind, ItemSize);
        var look = world.Create("Look", slot.Transform);
        PickupHousingBuilder.Build(world, Fitted(ContentOf(world, kind), ItemFit), look.Transform);
        return slot;
    }

    private static GameObject Slot(World world, Transform holder, string name, TypeItems kind, float size)
    {
        var slot = world.Create(name, holder);
        slot.SetActive(false);
        var shape = slot.Add<BoxCollider>();
        shape.IsTrigger = true;
        shape.Size = new Vector3(size);
        var item = slot.Add<ItemInformation>();
        item.typeItem = kind;
        item.heightItem = true;
        return slot;
    }

    private static GameObject ContentOf(World world, TypeItems kind) => kind switch
    {
        TypeItems.sneaker => SneakerBuilder.Build(world, left: false),
        TypeItems.magnet => MagnetBuilder.Build(world),
        TypeItems.jetpack => JetpackBuilder.Build(world),
        TypeItems.hoverbike => HoverbikeBuilder.Build(world),
        _ => DoubleCoin(world),
    };

    /// <summary>The multiplier: two coins, one before the other.</summary>
    private static GameObject DoubleCoin(World world)
    {
        var pair = world.Create("DoubleCoin");
        CoinBuilder.Build(world, pair.Transform).Transform.LocalPosition = new Vector3(-0.15f, 0.12f, 0.08f);
        CoinBuilder.Build(world, pair.Transform).Transform.LocalPosition = new Vector3(0.15f, -0.12f, -0.08f);
        return pair;
    }

    /// <summary>The model in a holder of its name, scaled and centred so that its largest extent is <paramref name="size"/> about the holder's origin.</summary>
    private static GameObject Fitted(GameObject model, float size)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Extend(model.Transform, Matrix4x4.Identity, ref min, ref max);
        var extent = max - min;
        var largest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        var holder = model.World.Create(model.Name);
        model.Transform.SetParent(holder.Transform, keepWorld: false);
        if (largest > 0f)
        {
            var scale = size / largest;
            model.Transform.LocalScale = new Vector3(scale);
            model.Transform.LocalPosition = -(min + max) / 2f * scale;
        }

        return holder;
    }

    // Bounds of the meshes below a model, in the model's own space.
    private static void Extend(Transform t, Matrix4x4 toModel, ref Vector3 min, ref Vector3 max)
    {
        if (t.GameObject.Get<MeshRenderer>()?.Mesh is { } mesh)
        {
            foreach (var v in mesh.Vertices)
            {
                var p = Vector3.Transform(v, toModel);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        foreach (var child in t.Children)
        {
            var local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation) * Matrix4x4.CreateTranslation(child.LocalPosition);
            Extend(child, local * toModel, ref min, ref max);
        }
    }

    private static GameObject AppearEffect(World world, Transform holder, int index)
    {
        var o = world.Create("ParCoin" + index, holder);
        o.SetActive(false);
        var sparkle = o.Add<ParticleEffect>();
        sparkle.PlayOnEnable = false;
        sparkle.Duration = 0.15f;
        sparkle.Rate = 0f;
        sparkle.Burst = 10;
        sparkle.Lifetime = 0.45f;
        sparkle.Speed = 1.6f;
        sparkle.Spread = 180f;
        sparkle.StartSize = 0.35f;
        sparkle.EndSize = 0.05f;
        sparkle.StartColor = Color.FromHex("#FFF6C8");
        sparkle.EndColor = new Color(1f, 0.85f, 0.3f, 0f);
        sparkle.MaxParticles = 16;
        return o;
    }

    /// <summary>A collect burst: its sound (the coin clip's name is what marks a coin for the pitch chain) and two emitters.</summary>
    private static GameObject CollectEffect(World world, Transform holder, string name, bool coins)
    {
        var o = world.Create(name, holder);
        o.SetActive(false);
        o.Add<PlayParticle>().audioPlay = SoundLibrary.Shared.Get(coins ? SoundNames.EatCoin : SoundNames.EatItem);
        var main = Emitter(world, o.Transform, "Burst");
        var ring = Emitter(world, o.Transform, "Glints");
        if (coins)
        {
            Configure(main, 14, 0.4f, 4f, 0.35f, Color.FromHex("#FFD84A"), new Color(1f, 0.6f, 0.1f, 0f));
            Configure(ring, 6, 0.3f, 6f, 0.2f, Color.White, new Color(1f, 0.95f, 0.6f, 0f));
        }
        else
        {
            Configure(main, 22, 0.6f, 5f, 0.5f, Color.FromHex("#BFEFFF"), new Color(0.4f, 0.6f, 1f, 0f));
            Configure(ring, 10, 0.5f, 8f, 0.25f, Color.White, new Color(1f, 1f, 1f, 0f));
        }

        return o;
    }

    private static ParticleEffect Emitter(World world, Transform parent, string name)
    {
        var o = world.Create(name, parent);
        var effect = o.Add<ParticleEffect>();
        effect.PlayOnEnable = false;
        effect.Rate = 0f;
        effect.Duration = 0.1f;
        effect.Spread = 180f;
        return effect;
    }

    private static void Configure(ParticleEffect effect, int burst, float lifetime, float speed, float size, Color start, Color end)
    {
        effect.Burst = burst;
        effect.MaxParticles = burst;
        effect.Lifetime = lifetime;
        effect.Speed = speed;
        effect.StartSize = size;
        effect.EndSize = size * 0.2f;
        effect.StartColor = start;
        effect.EndColor = end;
    }
}
