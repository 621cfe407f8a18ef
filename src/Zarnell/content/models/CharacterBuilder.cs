/*
 * Assembles a person as a tree of bone objects, each with its own mesh, so that turning one bone
 * carries everything below it. The overload taking a code finds the look and passes it to the main
 * Build, which creates the trunk from the hips up and then calls Arm and Leg for each side. The
 * mesh methods draw one segment each around its joint, and run through the cache under a name made
 * of the look's code and the part. Joint offsets in Build and segment lengths in the mesh methods
 * must agree, or gaps open at the joints.
 */
using System.Numerics;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Content.Models;

/// <summary>
/// Builds a jointed low-poly person on the <see cref="HumanBones"/> skeleton: pivot at the soles, facing +z,
/// about 1.8 tall times the look's stature (the root's scale). Every bone is an object with its own segment mesh,
/// so clips turn joints by rotating bones. Left is −x. Segment meshes are cached per look; the left and right
/// limbs share theirs.
/// </summary>
public static class CharacterBuilder
{
    /// <summary>
    /// These lengths bring the soles to y = 0: the hips at 0.9, the leg joint 0.05 lower, then 0.4
    /// and 0.35 put the ankle at 0.1, and FootMesh reaches 0.1 below that. Change one and another
    /// must make up for it, or the figure floats or sinks.
    /// </summary>
    private const float HipHeight = 0.9f;
    private const float UpperLegLength = 0.4f;
    private const float LowerLegLength = 0.35f;
    private const float UpperArmLength = 0.3f;
    private const float LowerArmLength = 0.26f;

    /// <summary>The runner with <paramref name="code"/> ("001" to "007").</summary>
    public static GameObject Build(World world, string code, Transform? parent = null)
    {
        // An unknown code stops here with an exception, before any object has been created in the
        // world.
        var look = CharacterLooks.ForCode(code)
            ?? throw new ArgumentException($"no character has the code '{code}'", nameof(code));
        return Build(world, look, parent);
    }

    public static GameObject Build(World world, CharacterLook look, Transform? parent = null)
    {
        var cache = ModelCache.Of(world);
        var paint = cache.Painted;
        // Scales the trunk and limbs sideways and in depth but not in height. Neck, head, hands
        // and feet ignore it, so a heavy figure is broader without larger hands or face.
        var w = look.Width * (look.Heavy ? 1.22f : 1f);
        // The code alone tells looks apart, so two different looks must not share one: they would
        // ask for the same mesh names.
        var key = "human." + look.Code + ".";
        Mesh M(string part, Func<MeshBuilder, MeshBuilder> build) => cache.Mesh(key + part, build);

        var root = world.Create("Character" + look.Code, parent);
        // Stature is applied once, at the root, so every length below is written for a figure of
        // scale 1.
        root.Transform.LocalScale = new Vector3(look.Stature);
        // An empty mount at the soles. It hangs from the root rather than the hips, so it stays
        // put when a clip moves or tilts the hips.
        world.Create(HumanBones.BoardMount, root.Transform);

        var hips = ModelParts.Part(world, HumanBones.Hips, root.Transform, new Vector3(0, HipHeight, 0), M("Hips", b => HipsMesh(b, look, w)), paint);
        // Each offset equals the height of the segment below: the hip block reaches 0.1, the spine
        // block is 0.2 tall and the chest 0.3. The joints thus sit exactly where two segments
        // meet.
        var spine = ModelParts.Part(world, HumanBones.Spine, hips.Transform, new Vector3(0, 0.1f, 0), M("Spine", b => SpineMesh(b, look, w)), paint);
        var chest = ModelParts.Part(world, HumanBones.Chest, spine.Transform, new Vector3(0, 0.2f, 0), M("Chest", b => ChestMesh(b, look, w)), paint);
        var neck = ModelParts.Part(world, HumanBones.Neck, chest.Transform, new Vector3(0, 0.3f, 0), M("Neck", b => b.AddBlock(new Vector3(-0.06f, 0, -0.06f), new Vector3(0.06f, 0.08f, 0.06f), look.Skin)), paint);
        // Set at 0.06 on a neck 0.08 tall, so the neck runs a little way into the head and no gap
        // shows when it tilts. Added up, the head starts at 1.56 and its block ends at 1.83.
        var head = ModelParts.Part(world, HumanBones.Head, neck.Transform, new Vector3(0, 0.06f, 0), M("Head", b => HeadMesh(b, look)), paint);
        // The pivot is at the base of the skull, so a larger head grows upward from the neck.
        // Hair, glasses and headphones are part of this mesh and scale with it.
        head.Transform.LocalScale = new Vector3(look.HeadSize);
        // Another empty mount, just behind the chest. The depth follows the build, so it clears
        // the back of a wide figure as well.
        var back = world.Create(HumanBones.Back, chest.Transform);
        back.Transform.LocalPosition = new Vector3(0, 0.16f, -0.13f * w);

        // Made once and handed to both sides. This works because the limb meshes are symmetrical
        // about x; a detail on one side only would need separate left and right parts.
        var upperArm = M("UpperArm", b => UpperArmMesh(b, look, w));
        var lowerArm = M("LowerArm", b => LowerArmMesh(b, look, w));
        var hand = M("Hand", b => b.AddBlock(new Vector3(-0.05f, -0.1f, -0.05f), new Vector3(0.05f, 0, 0.05f), look.Skin));
        // Half the chest's width at the shoulders, 0.23, plus room for the arm. A jacket sleeve is
        // 0.055 to either side of its bone, so it just clears the chest.
        var shoulderX = (0.23f * w) + (0.06f * w);
        Arm(world, chest.Transform, -shoulderX, HumanBones.UpperArmLeft, HumanBones.LowerArmLeft, HumanBones.HandLeft, upperArm, lowerArm, hand, paint);
        Arm(world, chest.Transform, shoulderX, HumanBones.UpperArmRight, HumanBones.LowerArmRight, HumanBones.HandRight, upperArm, lowerArm, hand, paint);

        var upperLeg = M("UpperLeg", b => UpperLegMesh(b, look, w));
        var lowerLeg = M("LowerLeg", b => LowerLegMesh(b, look, w));
        var foot = M("Foot", b => FootMesh(b, look));
        // At 0.09 out and 0.075 to either side, full-length trouser legs leave a gap of 0.03
        // between them, times the build.
        Leg(world, hips.Transform, -0.09f * w, HumanBones.UpperLegLeft, HumanBones.LowerLegLeft, HumanBones.FootLeft, upperLeg, lowerLeg, foot, paint);
        Leg(world, hips.Transform, 0.09f * w, HumanBones.UpperLegRight, HumanBones.LowerLegRight, HumanBones.FootRight, upperLeg, lowerLeg, foot, paint);
        return root;
    }

    /// <summary>
    /// Chains the shoulder, elbow and hand so that each hangs from the one before. The side comes
    /// only from the sign of x and the bone names.
    /// </summary>
    private static void Arm(World world, Transform chest, float x, string upperName, string lowerName, string handName, Mesh upper, Mesh lower, Mesh hand, Material paint)
    {
        var u = ModelParts.Part(world, upperName, chest, new Vector3(x, 0.25f, 0), upper, paint);
        var l = ModelParts.Part(world, lowerName, u.Transform, new Vector3(0, -UpperArmLength, 0), lower, paint);
        ModelParts.Part(world, handName, l.Transform, new Vector3(0, -LowerArmLength, 0), hand, paint);
    }

    private static void Leg(World world, Transform hips, float x, string upperName, string lowerName, string footName, Mesh upper, Mesh lower, Mesh foot, Material paint)
    {
        // The joint lies inside the hip block, which reaches down to −0.1, so the top of the thigh
        // stays hidden when the leg swings.
        var u = ModelParts.Part(world, upperName, hips, new Vector3(x, -0.05f, 0), upper, paint);
        var l = ModelParts.Part(world, lowerName, u.Transform, new Vector3(0, -UpperLegLength, 0), lower, paint);
        ModelParts.Part(world, footName, l.Transform, new Vector3(0, -LowerLegLength, 0), foot, paint);
    }

    /// <summary>
    /// Spine and chest both take their colour from here, so the two segments match with or without
    /// a jacket.
    /// </summary>
    private static Color Torso(CharacterLook look) => look.Jacket ?? look.Shirt;

    private static MeshBuilder HipsMesh(MeshBuilder b, CharacterLook look, float w)
    {
        b.AddBlock(new Vector3(-0.17f * w, -0.1f, -0.11f * w), new Vector3(0.17f * w, 0.1f, 0.11f * w), look.Pants);
        if (look.Heavy)
        {
            // Slightly larger than the hips block on each side, so the belt covers it instead of
            // sharing its faces.
            b.AddBlock(new Vector3(-0.175f * w, 0.05f, -0.115f * w), new Vector3(0.175f * w, 0.1f, 0.115f * w), Palette.WarningBlack);
            b.AddBlock(new Vector3(-0.04f, 0.05f, 0.11f * w), new Vector3(0.04f, 0.1f, (0.115f * w) + 0.02f), Palette.Gold);
        }

        if (look.Skirt is { } skirt)
        {
            // Hangs to mid-thigh and flares out, wide enough that the legs swing inside it.
            var waist = new Vector2(0.37f * w, 0.25f * w);
            // Starts at −0.27 and rises 0.36, up to 0.09, just under the top of the hips. The
            // flare multiplies only the lower rim: 1 hangs straight and more than 1 widens the
            // hem.
            b.AddFrustum(new Vector3(0, -0.27f, 0), waist * look.SkirtFlare, waist, 0.36f, skirt, Palette.Shade(skirt, 0.9f), Palette.Shade(skirt, 0.7f));
        }

        if (look.Belt is { } belt)
        {
            b.AddBlock(new Vector3(-0.18f * w, 0.04f, -0.12f * w), new Vector3(0.18f * w, 0.1f, 0.12f * w), belt);
            // What hangs from the belt depends on the skirt: one centred flap with it, two tails
            // of unequal length without. Both start at the belt's front face and stand out by
            // 0.02.
            if (look.Skirt != null)
            {
                // A front flap over the kilt or skirt.
                b.AddBlock(new Vector3(-0.05f, -0.22f, 0.12f * w), new Vector3(0.05f, 0.05f, (0.12f * w) + 0.02f), belt);
            }
            else
            {
                // The knot's two tails.
                b.AddBlock(new Vector3(-0.07f, -0.1f, 0.12f * w), new Vector3(-0.03f, 0.05f, (0.12f * w) + 0.02f), belt);
                b.AddBlock(new Vector3(0.02f, -0.13f, 0.12f * w), new Vector3(0.06f, 0.05f, (0.12f * w) + 0.02f), belt);
            }
        }

        return b;
    }

    private static MeshBuilder SpineMesh(MeshBuilder b, CharacterLook look, float w)
    {
        // A heavy figure gets a belly: the front moves out while the back stays at −0.1 times the
        // build.
        var depth = look.Heavy ? 0.13f * w : 0.1f;
        b.AddBlock(new Vector3(-0.16f * w, 0, -0.1f * w), new Vector3(0.16f * w, 0.2f, depth), Torso(look));
        if (look.Jacket != null)
        {
            // Measured from the same depth as the block, so the shirt strip stays 0.004 in front
            // of it for either body shape.
            Front(b, -0.05f, 0.05f, 0, 0.2f, depth + 0.004f, look.Shirt);
        }

        return b;
    }

    private static MeshBuilder ChestMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var torso = Torso(look);
        // Widens from the waist to the shoulders. The front therefore leans forward a little,
        // which the shirt strip below has to follow.
        b.AddFrustum(Vector3.Zero, new Vector2(0.34f * w, 0.22f * w), new Vector2(0.46f * w, 0.24f * w), 0.3f, torso, Palette.Shade(torso, 0.92f));
        var front = (0.12f * w) + 0.004f;
        if (look.Jacket != null)
        {
            // Follows the chest's forward slant (0.11 at the waist to 0.12 at the shoulders, times the build).
            var zLow = (0.11f * w) + 0.004f;
            // The strip ends at 0.27 of the 0.3 height, so it takes 0.9 of the slant. For a build
            // of 1 it goes from 0.114 to 0.123.
            var zHigh = (0.11f * w) + (0.01f * w * 0.9f) + 0.004f;
            // Drawn directly, as Front accepts a single z for the whole quad and can't lean.
            b.AddFace(new Vector3(-0.05f, 0, zLow), new Vector3(-0.05f, 0.27f, zHigh), new Vector3(0.05f, 0.27f, zHigh), new Vector3(0.05f, 0, zLow), Vector3.UnitZ, look.Shirt);
            b.AddBlock(new Vector3(-0.15f * w, 0.27f, -0.12f * w), new Vector3(0.15f * w, 0.33f, 0.04f), Palette.Shade(torso, 0.85f));
        }

        if (look.Backpack is { } pack)
        {
            // Halfway along the sloping back, between 0.11 and 0.12. The pack reaches 0.01 forward
            // from here, into the chest, so no slit opens between them. Its width is fixed, but
            // its place follows the build.
            var z0 = -0.115f * w;
            b.AddBlock(new Vector3(-0.15f, 0.0f, z0 - 0.15f), new Vector3(0.15f, 0.27f, z0 + 0.01f), pack, Palette.Shade(pack, 0.8f));
            b.AddBlock(new Vector3(-0.12f, 0.02f, z0 - 0.19f), new Vector3(0.12f, 0.13f, z0 - 0.14f), Palette.Shade(pack, 0.8f));
            // The straps run from behind the back to just beyond the chest's front, so they show
            // on both faces.
            b.AddBlock(new Vector3(-0.15f, 0.26f, -0.12f * w), new Vector3(-0.1f, 0.3f, 0.125f * w), Palette.Shade(pack, 0.7f));
            b.AddBlock(new Vector3(0.1f, 0.26f, -0.12f * w), new Vector3(0.15f, 0.3f, 0.125f * w), Palette.Shade(pack, 0.7f));
        }

        if (look.Heavy)
        {
            b.AddBlock(new Vector3(0.08f, 0.16f, front - 0.004f), new Vector3(0.15f, 0.23f, front + 0.02f), Palette.Gold);
        }

        if (look.Collar is { } collar)
        {
            // A broad collar sloping from the neck over the shoulders, with a band of the headwear's colour.
            b.AddFrustum(new Vector3(0, 0.17f, 0), new Vector2(0.5f * w, 0.3f * w), new Vector2(0.44f * w, 0.28f * w), 0.05f, look.Cap);
            // Takes up where the coloured band ends, at 0.22, and narrows towards the neck. The
            // upper rim isn't scaled by the build because the neck isn't either.
            b.AddFrustum(new Vector3(0, 0.22f, 0), new Vector2(0.5f * w, 0.3f * w), new Vector2(0.18f, 0.16f), 0.1f, collar, Palette.Shade(collar, 1.1f));
        }

        return b;
    }

    private static MeshBuilder HeadMesh(MeshBuilder b, CharacterLook look)
    {
        // A mask replaces the face: the head block takes the hair colour, the eyes the accent
        // colour, and the mouth is left out.
        var masked = look.HairStyle == HairStyle.JackalMask;
        b.AddBlock(new Vector3(-0.15f, 0, -0.14f), new Vector3(0.15f, 0.27f, 0.15f), masked ? look.Hair : look.Skin);
        var eyes = masked ? look.Accent : Palette.Eye;
        // The face lies at 0.15 and the eyes at 0.152, close enough to look painted on yet clear
        // of the surface behind.
        Front(b, -0.085f, -0.035f, 0.11f, 0.165f, 0.152f, eyes);
        Front(b, 0.035f, 0.085f, 0.11f, 0.165f, 0.152f, eyes);
        if (!masked)
        {
            Front(b, -0.035f, 0.035f, 0.045f, 0.06f, 0.152f, Palette.Shade(look.Skin, 0.7f));
        }

        Hair(b, look);
        if (look.Glasses is { } glasses)
        {
            // One strip across both eyes. At 0.157 it is in front of their 0.152 and extends past
            // them on every side, so it covers them fully.
            Front(b, -0.11f, 0.11f, 0.1f, 0.175f, 0.157f, glasses);
            b.AddBlock(new Vector3(-0.16f, 0.145f, -0.06f), new Vector3(-0.15f, 0.17f, 0.155f), glasses);
            b.AddBlock(new Vector3(0.15f, 0.145f, -0.06f), new Vector3(0.16f, 0.17f, 0.155f), glasses);
        }

        if (look.Headphones is { } phones)
        {
            // The top reaches 0.34, above the hair shells of 0.29 to 0.31, so the band shows on
            // ordinary hair.
            b.AddBlock(new Vector3(-0.17f, 0.3f, -0.03f), new Vector3(0.17f, 0.34f, 0.03f), phones);
            b.AddBlock(new Vector3(-0.2f, 0.07f, -0.065f), new Vector3(-0.15f, 0.2f, 0.065f), Palette.BarrierRed, phones);
            b.AddBlock(new Vector3(0.15f, 0.07f, -0.065f), new Vector3(0.2f, 0.2f, 0.065f), Palette.BarrierRed, phones);
        }

        return b;
    }

    /// <summary>
    /// Works in the head's own space, where the skull is 0.15 to each side and 0.27 tall. Hair
    /// blocks are about 0.01 larger so that they enclose it, and start near 0.2 to stay above the
    /// eyes. A style without a case adds nothing and leaves the head bare.
    /// </summary>
    private static void Hair(MeshBuilder b, CharacterLook look)
    {
        var hair = look.Hair;
        // The low rear corner of the block that covers the nape, shared by the styles that have
        // one.
        var back = new Vector3(-0.16f, 0.04f, -0.16f);
        switch (look.HairStyle)
        {
            case HairStyle.Short:
                b.AddBlock(new Vector3(-0.16f, 0.2f, -0.16f), new Vector3(0.16f, 0.31f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                b.AddBlock(new Vector3(-0.165f, 0.12f, -0.09f), new Vector3(-0.14f, 0.2f, 0.05f), hair);
                b.AddBlock(new Vector3(0.14f, 0.12f, -0.09f), new Vector3(0.165f, 0.2f, 0.05f), hair);
                break;
            case HairStyle.Ponytail:
                b.AddBlock(new Vector3(-0.16f, 0.19f, -0.16f), new Vector3(0.16f, 0.31f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.19f, -0.09f), hair);
                b.AddBlock(new Vector3(-0.065f, 0.2f, -0.2f), new Vector3(0.065f, 0.28f, -0.15f), look.Accent);
                // The tail is drawn from its tip at −0.1 upward, widening to 0.22, where it meets
                // the hair tie. It belongs to the head mesh and so turns with the head.
                b.AddFrustum(new Vector3(0, -0.1f, -0.24f), new Vector2(0.06f, 0.06f), new Vector2(0.12f, 0.1f), 0.32f, hair);
                break;
            case HairStyle.Spiky:
                b.AddBlock(new Vector3(-0.16f, 0.2f, -0.16f), new Vector3(0.16f, 0.29f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                // The cones start at 0.27, inside the hair block that ends at 0.29, so their bases
                // are hidden. The headband style calls the same method with smaller spikes.
                Spikes(b, 0.27f, 0.075f, 0.12f, hair);
                break;
            case HairStyle.BackwardCap:
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                b.AddBlock(new Vector3(-0.165f, 0.12f, -0.09f), new Vector3(-0.14f, 0.2f, 0.06f), hair);
                b.AddBlock(new Vector3(0.14f, 0.12f, -0.09f), new Vector3(0.165f, 0.2f, 0.06f), hair);
                // The crown itself closes the top of the head, so this style needs no hair block
                // there, only the nape and sides.
                b.AddFrustum(new Vector3(0, 0.2f, 0), new Vector2(0.335f, 0.335f), new Vector2(0.3f, 0.3f), 0.11f, look.Cap, Palette.Shade(look.Cap, 1.15f));
                b.AddBlock(new Vector3(-0.12f, 0.2f, -0.32f), new Vector3(0.12f, 0.23f, -0.16f), Palette.Shade(look.Cap, 0.75f));
                b.AddBlock(new Vector3(-0.1f, 0.2f, 0.165f), new Vector3(0.1f, 0.26f, 0.172f), Palette.BarrierWhite);
                break;
            case HairStyle.PeakedCap:
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                b.AddBlock(new Vector3(-0.165f, 0.19f, -0.165f), new Vector3(0.165f, 0.25f, 0.165f), Palette.WarningBlack);
                // Wider at the top than at the bottom, the reverse of the backward cap, and it
                // starts where the black band ends at 0.25.
                b.AddFrustum(new Vector3(0, 0.25f, -0.01f), new Vector2(0.33f, 0.33f), new Vector2(0.4f, 0.4f), 0.09f, look.Cap, Palette.Shade(look.Cap, 1.2f));
                b.AddBlock(new Vector3(-0.14f, 0.19f, 0.165f), new Vector3(0.14f, 0.215f, 0.31f), Palette.WarningBlack);
                b.AddBlock(new Vector3(-0.035f, 0.255f, 0.18f), new Vector3(0.035f, 0.315f, 0.2f), Palette.Gold);
                break;
            case HairStyle.Bun:
                b.AddBlock(new Vector3(-0.16f, 0.2f, -0.16f), new Vector3(0.16f, 0.3f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                // The fringe swept to the left, over one brow.
                b.AddFrustum(new Vector3(-0.06f, 0.17f, 0.155f), new Vector2(0.2f, 0.025f), new Vector2(0.2f, 0.025f), 0.11f, hair, topOffset: new Vector2(0.05f, 0));
                b.AddTube(new Vector3(0, 0.305f, -0.04f), Vector3.UnitY, 0.075f, 0.03f, 8, look.Accent);
                // The ball spans 0.29 to 0.49 and so dips into the hair. That low down it is
                // narrower than the tie's 0.075, which is why the tie shows as a ring.
                b.AddSphere(new Vector3(0, 0.39f, -0.04f), 0.1f, 4, 8, hair);
                break;
            case HairStyle.Braids:
                b.AddBlock(new Vector3(-0.16f, 0.2f, -0.16f), new Vector3(0.16f, 0.3f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                b.AddBlock(new Vector3(-0.165f, 0.05f, -0.09f), new Vector3(-0.14f, 0.2f, 0.06f), hair);
                b.AddBlock(new Vector3(0.14f, 0.05f, -0.09f), new Vector3(0.165f, 0.2f, 0.06f), hair);
                // Slightly larger than the hair on all sides, so the band lies over it.
                b.AddBlock(new Vector3(-0.167f, 0.17f, -0.167f), new Vector3(0.167f, 0.215f, 0.168f), look.Cap);
                foreach (var x in new[] { -0.15f, 0.15f })
                {
                    // Braids in three plaits from the ears to the chest, tied at the ends.
                    for (var i = 0; i < 3; i++)
                    {
                        // Each plait starts where the last one ended: tops at 0.06, −0.06 and
                        // −0.18, half widths 0.04, 0.035 and 0.03. The third ends at −0.3, exactly
                        // where the tie begins, so a change to the count or length must move the
                        // tie as well.
                        var y = 0.06f - (i * 0.12f);
                        var half = 0.04f - (i * 0.005f);
                        // Shading the middle plait lighter keeps the three blocks from reading as
                        // one.
                        b.AddBlock(new Vector3(x - half, y - 0.12f, 0.14f - half), new Vector3(x + half, y, 0.14f + half), Palette.Shade(hair, i % 2 == 0 ? 1f : 1.15f));
                    }

                    b.AddBlock(new Vector3(x - 0.035f, -0.33f, 0.105f), new Vector3(x + 0.035f, -0.3f, 0.175f), look.Cap);
                }

                // A feather standing up behind the headband.
                b.AddFrustum(new Vector3(0.03f, 0.19f, -0.175f), new Vector2(0.02f, 0.015f), new Vector2(0.055f, 0.015f), 0.2f, look.Accent, topOffset: new Vector2(0.05f, -0.04f));
                // Continues the feather: the lower part rises from 0.19 by 0.2 and leans by (0.05,
                // −0.04), which brings its top to (0.08, 0.39, −0.215). The dark tip starts there
                // with the same width, so the two parts have to be moved together.
                b.AddFrustum(new Vector3(0.08f, 0.39f, -0.215f), new Vector2(0.055f, 0.016f), new Vector2(0.01f, 0.016f), 0.06f, Palette.WarningBlack, topOffset: new Vector2(0.015f, -0.01f));
                break;
            case HairStyle.Headband:
                b.AddBlock(new Vector3(-0.16f, 0.2f, -0.16f), new Vector3(0.16f, 0.29f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                Spikes(b, 0.27f, 0.06f, 0.09f, hair);
                // Layered outward in small steps: hair front at 0.165, band at 0.17, emblem at
                // 0.172. Each step keeps the outer colour visible.
                b.AddBlock(new Vector3(-0.168f, 0.17f, -0.168f), new Vector3(0.168f, 0.225f, 0.17f), look.Cap);
                Front(b, -0.025f, 0.025f, 0.175f, 0.22f, 0.172f, look.Accent);
                // The knot's tails fly out behind.
                b.AddFrustum(new Vector3(-0.03f, 0.17f, -0.17f), new Vector2(0.04f, 0.015f), new Vector2(0.03f, 0.015f), 0.05f, look.Cap, topOffset: new Vector2(-0.05f, -0.12f));
                b.AddFrustum(new Vector3(0.03f, 0.15f, -0.17f), new Vector2(0.04f, 0.015f), new Vector2(0.03f, 0.015f), 0.04f, look.Cap, topOffset: new Vector2(0.06f, -0.14f));
                break;
            case HairStyle.JackalMask:
                // Snout, tall ears, and the striped headcloth falling behind the ears to the shoulders.
                b.AddFrustum(new Vector3(0, 0.03f, 0.22f), new Vector2(0.12f, 0.16f), new Vector2(0.08f, 0.15f), 0.1f, hair, Palette.Shade(hair, 1.2f), topOffset: new Vector2(0, -0.01f));
                b.AddBlock(new Vector3(-0.03f, 0.09f, 0.29f), new Vector3(0.03f, 0.13f, 0.31f), Palette.Eye);
                foreach (var x in new[] { -0.09f, 0.09f })
                {
                    // The ear's own x also serves as the sideways part of its direction, so each
                    // one leans outward and the pair stays symmetrical.
                    b.AddCone(new Vector3(x, 0.26f, -0.02f), new Vector3(x, 1f, 0f), 0.06f, 0.17f, 4, hair);
                }

                var cloth = look.Cap;
                b.AddBlock(new Vector3(-0.2f, -0.15f, -0.13f), new Vector3(-0.15f, 0.24f, 0.07f), cloth);
                b.AddBlock(new Vector3(0.15f, -0.15f, -0.13f), new Vector3(0.2f, 0.24f, 0.07f), cloth);
                b.AddBlock(new Vector3(-0.16f, -0.08f, -0.2f), new Vector3(0.16f, 0.24f, -0.14f), cloth);
                // Three stripes 0.12 apart around the two side pieces only. They are 0.005 larger
                // than the cloth in every outward direction, so they wrap it like bands.
                foreach (var y in new[] { -0.1f, 0.02f, 0.14f })
                {
                    b.AddBlock(new Vector3(-0.205f, y, -0.135f), new Vector3(-0.145f, y + 0.04f, 0.075f), look.Accent);
                    b.AddBlock(new Vector3(0.145f, y, -0.135f), new Vector3(0.205f, y + 0.04f, 0.075f), look.Accent);
                }

                break;
            case HairStyle.Mohawk:
                // Shaved sides (dark stubble) and a crest tallest over the crown.
                b.AddBlock(new Vector3(-0.155f, 0.2f, -0.15f), new Vector3(0.155f, 0.28f, 0.155f), Palette.Shade(look.Skin, 0.78f));
                float[] heights = [0.14f, 0.2f, 0.23f, 0.2f, 0.14f];
                for (var i = 0; i < heights.Length; i++)
                {
                    // The tufts run from front to back, 0.068 apart. Their bases are 0.08 deep and
                    // overlap by 0.012, which makes the crest continuous at its foot and jagged at
                    // the top.
                    var z = 0.13f - (i * 0.068f);
                    b.AddFrustum(new Vector3(0, 0.27f, z), new Vector2(0.09f, 0.08f), new Vector2(0.04f, 0.06f), heights[i], hair, Palette.Shade(hair, 1.15f), topOffset: new Vector2(0, -0.04f));
                }

                break;
            case HairStyle.Puffs:
                b.AddBlock(new Vector3(-0.16f, 0.2f, -0.16f), new Vector3(0.16f, 0.3f, 0.165f), hair);
                b.AddBlock(back, new Vector3(0.16f, 0.2f, -0.09f), hair);
                // The band passes over the hair at 0.165 to each side, just beyond its 0.16, and
                // links the two puffs.
                b.AddBlock(new Vector3(-0.165f, 0.22f, -0.03f), new Vector3(0.165f, 0.26f, 0.03f), look.Accent);
                b.AddSphere(new Vector3(-0.17f, 0.34f, -0.02f), 0.13f, 4, 8, hair);
                b.AddSphere(new Vector3(0.17f, 0.34f, -0.02f), 0.13f, 4, 8, hair);
                break;
        }
    }

    /// <summary>Five cones standing on the crown, leaning back.</summary>
    private static void Spikes(MeshBuilder b, float y, float radius, float height, Color hair)
    {
        foreach (var (x, z) in new[] { (-0.09f, 0.07f), (0.09f, 0.07f), (0f, 0.02f), (-0.08f, -0.09f), (0.08f, -0.09f) })
        {
            // The direction leans 0.45 back for each unit up, about 24 degrees. All five share it,
            // so the crown looks swept.
            b.AddCone(new Vector3(x, y, z), new Vector3(0, 1, -0.45f), radius, height, 4, hair, open: true);
        }
    }

    private static MeshBuilder UpperArmMesh(MeshBuilder b, CharacterLook look, float w)
    {
        // Half the arm's thickness. The mesh hangs down from the shoulder at y = 0 and rises 0.03
        // above it, so the joint stays covered when the arm lifts.
        var t = 0.055f * w;
        // A sleeveless jacket falls through to the short shirt sleeve and bare arm below, the same
        // as having no jacket.
        if (look.Jacket is { } jacket && !look.Sleeveless)
        {
            return b.AddBlock(new Vector3(-t, -UpperArmLength, -t), new Vector3(t, 0.03f, t), jacket);
        }

        b.AddBlock(new Vector3(-t - 0.01f, -0.13f, -t - 0.01f), new Vector3(t + 0.01f, 0.03f, t + 0.01f), look.Shirt);
        // Skin takes over at −0.13, where the sleeve ends, and is thinner, so the sleeve's edge
        // stands out.
        return b.AddBlock(new Vector3(-t * 0.9f, -UpperArmLength, -t * 0.9f), new Vector3(t * 0.9f, -0.13f, t * 0.9f), look.Skin);
    }

    private static MeshBuilder LowerArmMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var t = 0.05f * w;
        // Null means a bare forearm, from having no jacket or a sleeveless one. The skin colour
        // and the missing shirt edge both follow from it, in step with UpperArmMesh.
        var sleeve = look.Sleeveless ? null : look.Jacket;
        b.AddBlock(new Vector3(-t, -LowerArmLength, -t), new Vector3(t, 0.01f, t), sleeve ?? look.Skin);
        if (sleeve != null)
        {
            b.AddBlock(new Vector3(-t - 0.006f, -LowerArmLength, -t - 0.006f), new Vector3(t + 0.006f, -LowerArmLength + 0.04f, t + 0.006f), look.Shirt);
        }

        if (look.Cuffs is { } cuffs)
        {
            // Larger and taller than the strip of shirt at the wrist, 0.08 against 0.04, so cuffs
            // hide it when a look has both.
            b.AddBlock(new Vector3(-t - 0.015f, -LowerArmLength, -t - 0.015f), new Vector3(t + 0.015f, -LowerArmLength + 0.08f, t + 0.015f), cuffs, Palette.Shade(cuffs, 1.15f));
        }

        return b;
    }

    private static MeshBuilder UpperLegMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var t = 0.075f * w;
        if (!look.Shorts)
        {
            return b.AddBlock(new Vector3(-t, -UpperLegLength, -t * 1.05f), new Vector3(t, 0.03f, t * 1.05f), look.Pants);
        }

        // Shorts cover the thigh down to −0.22 of its 0.4. From there the narrower bare leg goes
        // on to the knee, where LowerLegMesh continues it in skin.
        b.AddBlock(new Vector3(-t - 0.01f, -0.22f, -t * 1.1f), new Vector3(t + 0.01f, 0.03f, t * 1.1f), look.Pants);
        return b.AddBlock(new Vector3(-t * 0.85f, -UpperLegLength, -t * 0.9f), new Vector3(t * 0.85f, -0.22f, t * 0.9f), look.Skin);
    }

    private static MeshBuilder LowerLegMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var t = 0.065f * w;
        // Tested before shorts because boots replace the lower part of the leg with either kind of
        // trousers; only the colour above them depends on the shorts.
        if (look.Boots)
        {
            // Leg (skin below shorts, else the trousers) to below the knee, then a boot a little wider with a cuff.
            b.AddBlock(new Vector3(-t * 0.9f, -0.1f, -t * 0.9f), new Vector3(t * 0.9f, 0.01f, t * 0.9f), look.Shorts ? look.Skin : look.Pants);
            b.AddBlock(new Vector3(-t * 1.08f, -LowerLegLength, -t * 1.08f), new Vector3(t * 1.08f, -0.1f, t * 1.08f), look.Shoes);
            // Overlaps the boot's upper edge, from −0.14 to −0.09, and so hides the seam where leg
            // and boot meet at −0.1.
            return b.AddBlock(new Vector3(-t * 1.18f, -0.14f, -t * 1.18f), new Vector3(t * 1.18f, -0.09f, t * 1.18f), Palette.Shade(look.Shoes, 0.8f));
        }

        if (!look.Shorts)
        {
            return b.AddBlock(new Vector3(-t, -LowerLegLength, -t), new Vector3(t, 0.01f, t), look.Pants);
        }

        b.AddBlock(new Vector3(-t * 0.85f, -0.26f, -t * 0.85f), new Vector3(t * 0.85f, 0.01f, t * 0.85f), look.Skin);
        // The sock fills the last 0.09 above the ankle and is a little wider than the leg, which
        // reads as fabric over skin.
        return b.AddBlock(new Vector3(-t * 0.95f, -LowerLegLength, -t * 0.95f), new Vector3(t * 0.95f, -0.26f, t * 0.95f), Palette.BarrierWhite);
    }

    private static MeshBuilder FootMesh(MeshBuilder b, CharacterLook look)
    {
        // Placed around the ankle, with 0.17 ahead and 0.08 behind, so the foot turns at the heel
        // end and points to +z.
        b.AddBlock(new Vector3(-0.075f, -0.07f, -0.08f), new Vector3(0.075f, 0.04f, 0.17f), look.Shoes, Palette.Shade(look.Shoes, 1.1f));
        var sole = look.Heavy ? Palette.SteelDark : Palette.Sole;
        // The underside at −0.1 is what touches the ground when the figure stands; a thicker sole
        // would need a greater hip height.
        return b.AddBlock(new Vector3(-0.08f, -0.1f, -0.09f), new Vector3(0.08f, -0.07f, 0.18f), sole);
    }

    /// <summary>A flat detail on a front (+z) face: eyes, a shirt showing through a jacket.</summary>
    private static void Front(MeshBuilder b, float x0, float x1, float y0, float y1, float z, Color color) =>
        b.AddFace(new Vector3(x0, y0, z), new Vector3(x0, y1, z), new Vector3(x1, y1, z), new Vector3(x1, y0, z), Vector3.UnitZ, color);
}
