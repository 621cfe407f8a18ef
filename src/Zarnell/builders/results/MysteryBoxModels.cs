/*
 * Builds the models, animators and sparks of the mystery-box screen, which MysteryBoxScreenBuilder
 * hands to PageOpenMysteryBox. The box, the aura, the sparks and the rewards start from Template,
 * which leaves their roots inactive, while the reward holder is made directly and stays active.
 * Roots carry the placement, and the animation clips address a node by its path below the
 * animator. The box, the aura and the holder share no code for opening; they react together
 * because each animator moves on the same PageOpenMysteryBox.OpenTrigger.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Animation;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Progress;

namespace Zarnell.Builders.Results;

/// <summary>
/// The 3D content of the mystery-box screen, as hidden templates: the closed box that bobs and bursts on
/// "TriOpen", the sunburst glow behind it, the burst of sparks, the holder that pops the drawn reward up, and the
/// five reward models with their amount ranges.
/// </summary>
public static class MysteryBoxModels
{
    /// <summary>Where the box floats, in front of the screen's camera.</summary>
    public static readonly Vector3 BoxPoint = new(0f, 0.9f, 0f);

    /// <summary>
    /// Used both as the child's name and as the path in the clips, so the two stay in step; a child
    /// created under another name would not be reached by the keys.
    /// </summary>
    public const string ModelPath = "Model";
    public const string RaysPath = "Rays";

    // Reward amounts per kind: coins are rounded to hundreds afterwards.
    private static readonly (string Name, Vector2 Range)[] Rewards =
    [
        ("RewardCoins", new Vector2(150f, 1000f)),
        ("RewardKeys", new Vector2(1f, 3f)),
        ("RewardHoverboards", new Vector2(1f, 3f)),
        ("RewardHeadStarts", new Vector2(1f, 2f)),
        ("RewardScoreBoosters", new Vector2(1f, 2f)),
    ];

    /// <summary>
    /// Three levels keep the transforms apart: the root holds BoxPoint, the "Model" node takes the
    /// animation, and the built box below it holds the fixed 1.35 scale. The clips can therefore
    /// key plain values around zero and one without overwriting position or size.
    /// </summary>
    public static GameObject Box(World world, Transform holder)
    {
        var root = Template(world, "MysteryBoxShow", holder, BoxPoint);
        var model = world.Create(ModelPath, root.Transform);
        MysteryBoxBuilder.Build(world, model.Transform).Transform.LocalScale = new Vector3(1.35f);

        var animator = root.Add<StateAnimator>();
        // The keys at 0 and 1.8 s are equal, so the loop closes without a jump. Halfway, at 0.9 s,
        // the box is 0.12 higher and has yawed from 20 to 38 degrees.
        var idle = new AnimationClip("BoxIdle", WrapMode.Loop)
            .AddPosition(ModelPath, 0f, Vector3.Zero)
            .AddPosition(ModelPath, 0.9f, new Vector3(0f, 0.12f, 0f))
            .AddPosition(ModelPath, 1.8f, Vector3.Zero)
            .AddEuler(ModelPath, 0f, new Vector3(-12f, 20f, 0f))
            .AddEuler(ModelPath, 0.9f, new Vector3(-12f, 38f, 0f))
            .AddEuler(ModelPath, 1.8f, new Vector3(-12f, 20f, 0f));
        animator.AddState("Idle", idle).Wrap = WrapMode.Loop;

        // The burst: the box shivers, swells and is gone within the 0.4 s its copy lives.
        var burst = new AnimationClip("BoxBurst")
            .AddScale(ModelPath, 0f, Vector3.One)
            .AddScale(ModelPath, 0.22f, new Vector3(1.3f, 0.8f, 1.3f))
            .AddScale(ModelPath, 0.38f, new Vector3(0.05f))
            .AddEuler(ModelPath, 0f, new Vector3(-12f, 20f, 0f))
            .AddEuler(ModelPath, 0.06f, new Vector3(-12f, 20f, 9f))
            .AddEuler(ModelPath, 0.12f, new Vector3(-12f, 20f, -9f))
            .AddEuler(ModelPath, 0.18f, new Vector3(-12f, 20f, 9f))
            .AddEuler(ModelPath, 0.38f, new Vector3(-12f, 200f, 0f));
        animator.AddState("Burst", burst);
        animator.DefaultState = "Idle";
        // Opening works from whatever state is playing. No transition leads out of Burst, so this
        // animator does not bring the box back to Idle.
        animator.AddAnyStateTransition("Burst", PageOpenMysteryBox.OpenTrigger);
        return root;
    }

    /// <summary>
    /// The root sits at BoxPoint plus 1.2 in z. The screen's camera looks along +z from z = -6, so
    /// the rays end up behind the box.
    /// </summary>
    public static GameObject Aura(World world, Transform holder)
    {
        var root = Template(world, "AuraShow", holder, BoxPoint + new Vector3(0f, 0f, 1.2f));
        var rays = world.Create(RaysPath, root.Transform);
        var cache = ModelCache.Of(world);
        // The sunburst mesh is plain white, so the gold tint and the 0.3 opacity come from this
        // material.
        var glow = cache.Material("resultAura", static () => new Material("ResultAura", new Color(1f, 0.82f, 0.3f, 0.3f))
        {
            Transparent = true,
            Unlit = true,
            IgnoreFog = true,
        });
        ModelParts.Draw(rays, cache.Mesh("resultAura", b => b.AddSunburst(12, 3.2f, Color.White)), glow);

        var animator = root.Add<StateAnimator>();
        // A turn of -360 degrees ends in the pose it started from, so the loop is seamless; 12 s a
        // turn averages 30 degrees a second.
        var spin = new AnimationClip("AuraSpin", WrapMode.Loop)
            .AddEuler(RaysPath, 0f, Vector3.Zero)
            .AddEuler(RaysPath, 6f, new Vector3(0f, 0f, -180f))
            .AddEuler(RaysPath, 12f, new Vector3(0f, 0f, -360f));
        animator.AddState("Spin", spin).Wrap = WrapMode.Loop;
        // The rays overshoot to 1.5 and settle at 1.2 while turning 40 degrees in 0.7 s, roughly
        // twice the pace of the spin. As with the box, nothing leads back to the first state.
        var flare = new AnimationClip("AuraFlare")
            .AddScale(RaysPath, 0f, Vector3.One)
            .AddScale(RaysPath, 0.2f, new Vector3(1.5f, 1.5f, 1f))
            .AddScale(RaysPath, 0.7f, new Vector3(1.2f, 1.2f, 1f))
            .AddEuler(RaysPath, 0f, Vector3.Zero)
            .AddEuler(RaysPath, 0.7f, new Vector3(0f, 0f, -40f));
        animator.AddState("Flare", flare);
        animator.DefaultState = "Spin";
        animator.AddAnyStateTransition("Flare", PageOpenMysteryBox.OpenTrigger);
        return root;
    }

    /// <summary>
    /// Unlike the box and the aura, the root stays at the holder's origin and the "Sparks" child
    /// carries BoxPoint, so a copy needs a parent placed like the holder for the sparks to start at
    /// the box.
    /// </summary>
    public static GameObject Explosion(World world, Transform holder)
    {
        var root = Template(world, "BurstShow", holder, Vector3.Zero);
        var sparks = world.Create("Sparks", root.Transform);
        sparks.Transform.LocalPosition = BoxPoint;
        sparks.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var effect = sparks.Add<ParticleEffect>();
        effect.Loop = false;
        effect.Duration = 0.15f;
        // With no steady rate and no loop, the burst of 70 is the whole effect. Keep Burst within
        // MaxParticles, now 90, when changing either.
        effect.Rate = 0f;
        effect.Burst = 70;
        effect.MaxParticles = 90;
        effect.Lifetime = 0.9f;
        effect.Speed = 5f;
        effect.Spread = 180f;
        effect.StartSize = 0.28f;
        effect.EndSize = 0.04f;
        effect.StartColor = new Color(1f, 0.9f, 0.4f, 1f);
        // Alpha runs down to 0, so the sparks fade out over their 0.9 s instead of vanishing at
        // once.
        effect.EndColor = new Color(0.75f, 0.45f, 1f, 0f);
        effect.Gravity = new Vector3(0f, -4f, 0f);
        return root;
    }

    /// <summary>The holder the drawn reward sits in: it pops up on "TriOpen" and then turns slowly.</summary>
    public static GameObject RewardHolder(World world, Transform parent)
    {
        var holder = world.Create("ContainItemBonus", parent);
        holder.Transform.LocalPosition = BoxPoint;
        var animator = holder.Add<StateAnimator>();
        // The empty path means the holder itself. Its scale and rotation belong to the clips, but
        // no clip keys its position, so BoxPoint set above stays in force.
        animator.AddState("Rest", new AnimationClip("RewardRest").AddScale("", 0f, Vector3.One));
        // Grows from 0.1 past full size to 1.2, then settles. It ends at scale one and zero
        // rotation, the very pose in which Turn begins, so the change of state does not show.
        var pop = new AnimationClip("RewardPop")
            .AddScale("", 0f, new Vector3(0.1f))
            .AddScale("", 0.22f, new Vector3(1.2f))
            .AddScale("", 0.36f, Vector3.One)
            .AddEuler("", 0f, new Vector3(0f, -160f, 0f))
            .AddEuler("", 0.36f, Vector3.Zero);
        animator.AddState("Pop", pop);
        // A swing of 25 degrees to either side rather than a full turn, so the reward keeps its
        // front towards the viewer.
        var turn = new AnimationClip("RewardTurn", WrapMode.Loop)
            .AddScale("", 0f, Vector3.One)
            .AddEuler("", 0f, Vector3.Zero)
            .AddEuler("", 1.5f, new Vector3(0f, 25f, 0f))
            .AddEuler("", 3f, Vector3.Zero)
            .AddEuler("", 4.5f, new Vector3(0f, -25f, 0f))
            .AddEuler("", 6f, Vector3.Zero);
        animator.AddState("Turn", turn).Wrap = WrapMode.Loop;
        animator.DefaultState = "Rest";
        animator.AddAnyStateTransition("Pop", PageOpenMysteryBox.OpenTrigger);
        // Pop needs no second trigger to reach Turn; a new open trigger leads from Turn back into
        // Pop for the next reward.
        animator.AddExitTransition("Pop", "Turn");
        return holder;
    }

    /// <summary>The five reward models in the order of the reward kinds.</summary>
    public static List<GameObject> RewardModels(World world, Transform holder)
    {
        var models = new List<GameObject>();
        for (var kind = 0; kind < Rewards.Length; kind++)
        {
            // The row number serves as the kind: it picks the model in Build and is stored in
            // indexInfo. The rows of Rewards must therefore keep the order of the
            // MysteryBoxRewards constants, or a name and range would go with another model.
            var (name, range) = Rewards[kind];
            // Placed at zero because the reward holder already supplies BoxPoint.
            var root = Template(world, name, holder, Vector3.Zero);
            var info = root.Add<ItemBonusInformation>();
            info.indexInfo = kind;
            info.valueItem = range;
            Build(world, kind, root.Transform);
            models.Add(root);
        }

        return models;
    }

    /// <summary>
    /// Adds the visible model for one kind below its template root; the scales, tilts and offsets
    /// go on the model, leaving the root's own transform alone.
    /// </summary>
    private static void Build(World world, int kind, Transform root)
    {
        switch (kind)
        {
            case MysteryBoxRewards.Coins:
                for (var i = 0; i < 3; i++)
                {
                    var coin = CoinBuilder.Build(world, root);
                    // A fan of three: coin 0 lies at x -0.55, y -0.1, yawed -25 and rolled 12
                    // degrees; coin 1 stands upright in the middle, raised to 0.25 and 0.2 nearer
                    // the camera; coin 2 mirrors coin 0.
                    coin.Transform.LocalPosition = new Vector3((i - 1) * 0.55f, (i == 1 ? 0.25f : -0.1f), i == 1 ? -0.2f : 0f);
                    coin.Transform.LocalEulerAngles = new Vector3(0f, (i - 1) * 25f, (i - 1) * -12f);
                    coin.Transform.LocalScale = new Vector3(1.3f);
                }

                break;
            case MysteryBoxRewards.Keys:
                var key = KeyBuilder.Build(world, root);
                key.Transform.LocalScale = new Vector3(2.2f);
                key.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
                break;
            case MysteryBoxRewards.Hoverboards:
                var board = HoverboardBuilder.Build(world, "002", root);
                board.Transform.LocalScale = new Vector3(1.1f);
                board.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 25f);
                break;
            case MysteryBoxRewards.HeadStarts:
                var pack = JetpackBuilder.Build(world, root);
                pack.Transform.LocalScale = new Vector3(2.2f);
                pack.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
                pack.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
                break;
            // Score boosters, and also any kind without a case of its own, so a row added to
            // Rewards needs a case here to get its own model.
            default:
                var cache = ModelCache.Of(world);
                var arrow = world.Create("Booster", root);
                ModelParts.Draw(arrow, cache.Mesh("resultBooster", BoosterArrow), cache.Glowing);
                break;
        }
    }

    /// <summary>Two green chevrons stacked upwards over a stem: a score that climbs.</summary>
    private static MeshBuilder BoosterArrow(MeshBuilder b)
    {
        var green = Color.FromHex("#3BD16F");
        var light = Color.FromHex("#9CF2B5");
        // The cones are 0.45 apart but 0.55 in both size values, so they overlap and read as one
        // stacked arrow.
        b.AddCone(new Vector3(0f, 0.15f, 0f), Vector3.UnitY, 0.55f, 0.55f, 8, green, baseColor: light);
        b.AddCone(new Vector3(0f, -0.3f, 0f), Vector3.UnitY, 0.55f, 0.55f, 8, green, baseColor: light);
        return b.AddTube(new Vector3(0f, -0.6f, 0f), Vector3.UnitY, 0.16f, 0.6f, 8, light, green);
    }

    /// <summary>
    /// Only the root is switched off, so activating a copy's root shows the whole piece. Callers
    /// add children and components afterwards, while the root is already inactive.
    /// </summary>
    private static GameObject Template(World world, string name, Transform holder, Vector3 localPosition)
    {
        var root = world.Create(name, holder);
        root.Transform.LocalPosition = localPosition;
        root.SetActive(false);
        return root;
    }
}
