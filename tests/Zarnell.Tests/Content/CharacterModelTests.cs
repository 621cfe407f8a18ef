/*
 * Holds the built runner and chaser models to the tables that describe them: bone paths, looks and
 * item mounts. The theories run once per character code, and Build picks the matching builder and
 * gives each case a world of its own. WorldBounds then walks the finished hierarchy to measure the
 * figure as it stands. The facts about meshes and mounts keep one world for the whole test
 * instead, because they compare or combine objects made in it.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

public class CharacterModelTests
{
    /// <summary>
    /// These bones must each carry a MeshRenderer of their own. The names are used as keys into
    /// HumanBones.Paths, so a bone added here needs a path there too.
    /// </summary>
    private static readonly string[] Limbs =
    [
        HumanBones.Hips, HumanBones.Spine, HumanBones.Chest, HumanBones.Neck, HumanBones.Head,
        HumanBones.UpperArmLeft, HumanBones.LowerArmLeft, HumanBones.HandLeft,
        HumanBones.UpperArmRight, HumanBones.LowerArmRight, HumanBones.HandRight,
        HumanBones.UpperLegLeft, HumanBones.LowerLegLeft, HumanBones.FootLeft,
        HumanBones.UpperLegRight, HumanBones.LowerLegRight, HumanBones.FootRight,
    ];

    /// <summary>
    /// Seven runners and the chaser make eight cases per theory. A runner added to CharacterLooks
    /// joins them without a change here.
    /// </summary>
    public static TheoryData<string> Codes => [.. CharacterLooks.Runners.Select(l => l.Code), CharacterLooks.ChaserCode];

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryDocumentedBonePathLeadsToThatBoneAndEveryLimbDrawsItself(string code)
    {
        var person = Build(code);

        foreach (var (name, path) in HumanBones.Paths)
        {
            // A path that resolves is not enough: comparing the name as well catches a path that
            // leads to some other bone.
            var bone = person.Transform.Find(path);
            Assert.True(bone != null, $"{code}: no bone at '{path}'");
            Assert.Equal(name, bone!.Name);
        }

        Assert.Equal(HumanBones.Paths.Count, HumanBones.Paths.Values.Distinct().Count());
        foreach (var limb in Limbs)
        {
            Assert.NotNull(person.Transform.Find(HumanBones.Paths[limb])!.GameObject.Get<MeshRenderer>());
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void APersonStandsOnItsSolesAboutOnePointEightTallTimesItsStature(string code)
    {
        var stature = CharacterLooks.ForCode(code)!.Stature;
        var (min, max) = WorldBounds(Build(code));

        // The root is left where the builder put it, so this asks for soles within 0.01 of y = 0:
        // a figure placed on the ground neither floats nor sinks.
        Assert.InRange(min.Y, -0.01f, 0.01f);
        // Headwear may rise above the hair line: the jackal's ears, a bun, puffs, a crest.
        Assert.InRange(max.Y / stature, 1.75f, 2.1f);
        // Dividing by stature lets one range serve every figure: at a stature of 1.1 the width may
        // run from 0.55 to 1.21.
        Assert.InRange((max.X - min.X) / stature, 0.5f, 1.1f);
    }

    [Fact]
    public void EachRunnerHasItsOwnBuildAndBodyCodeNotOnlyItsOwnColours()
    {
        // Tuples compare by value, so Distinct drops a runner only when all four traits match
        // another's. Two runners may share a stature or a width.
        var builds = CharacterLooks.Runners.Select(l => (l.HairStyle, l.Stature, l.Width, l.HeadSize)).ToList();

        Assert.Equal(7, CharacterLooks.Runners.Count);
        Assert.Equal(builds.Count, builds.Distinct().Count());
        Assert.Equal(7, CharacterLooks.Runners.Select(l => l.HairStyle).Distinct().Count());
        Assert.Equal(7, CharacterLooks.Runners.Select(l => l.BodyCode).Distinct().Count());
        Assert.Equal(["001", "002", "003", "004", "005", "006", "007"], CharacterLooks.Runners.Select(l => l.Code));
    }

    [Fact]
    public void LooksDifferSoEachCodeHasItsOwnMeshes()
    {
        // All heads come from one world, so two codes handed the same mesh there would collapse
        // into one entry of the set and leave the count short of seven runners plus the chaser.
        var world = new World { ThrowScriptErrors = true };
        var heads = new HashSet<Mesh>();
        foreach (var code in CharacterLooks.Runners.Select(l => l.Code))
        {
            heads.Add(CharacterBuilder.Build(world, code).Transform.Find(HumanBones.HeadPath)!.GameObject.Get<MeshRenderer>()!.Mesh!);
        }

        heads.Add(ChaserBuilder.Build(world).Transform.Find(HumanBones.HeadPath)!.GameObject.Get<MeshRenderer>()!.Mesh!);
        Assert.Equal(CharacterLooks.Runners.Count + 1, heads.Count);
    }

    [Fact]
    public void UnknownCharacterCodeIsRefused()
    {
        Assert.Throws<ArgumentException>(() => CharacterBuilder.Build(new World { ThrowScriptErrors = true }, "999"));
    }

    [Fact]
    public void EveryItemMountLandsOnAnExistingBoneUnderTheItemName()
    {
        var world = new World { ThrowScriptErrors = true };
        var person = CharacterBuilder.Build(world, "001");
        foreach (var mount in ItemMounts.All)
        {
            // The item starts under another name, so the name check below proves that Attach
            // renamed it.
            var item = world.Create("Template");

            Assert.True(ItemMounts.Attach(person, item, mount.Item), mount.Item);

            Assert.Equal(mount.Item, item.Name);
            Assert.Equal(mount.Bone, item.Transform.Parent!.Name);
            Assert.Equal(mount.LocalPoint, item.Transform.LocalPosition);
        }

        // Attach reports both kinds of mismatch by returning false, not by throwing: a figure
        // without the needed bone, and an item name without a mount.
        var stranger = world.Create("NoBones");
        Assert.False(ItemMounts.Attach(stranger, world.Create("Orphan"), ItemNames.Magnet));
        Assert.False(ItemMounts.Attach(person, world.Create("Unlisted"), "Umbrella"));
    }

    private static GameObject Build(string code)
    {
        var world = new World { ThrowScriptErrors = true };
        return code == CharacterLooks.ChaserCode ? ChaserBuilder.Build(world) : CharacterBuilder.Build(world, code);
    }

    /// <summary>
    /// Measures the mesh vertices of the root and all its descendants in world space. An object
    /// without a mesh adds nothing itself, but its children are still visited. With no vertices at
    /// all the inverted start values come back, and Min lies above Max.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        void Visit(GameObject o)
        {
            if (o.Get<MeshRenderer>()?.Mesh is { } mesh)
            {
                foreach (var v in mesh.Vertices)
                {
                    // Each vertex is transformed singly, so the bounds stay tight for turned
                    // parts, where transforming a mesh's own box would overstate them.
                    var p = Vector3.Transform(v, o.Transform.WorldMatrix);
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                }
            }

            foreach (var child in o.Transform.Children)
            {
                Visit(child.GameObject);
            }
        }

        Visit(root);
        return (min, max);
    }
}
