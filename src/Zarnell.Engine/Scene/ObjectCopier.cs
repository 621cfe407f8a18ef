/*
 * Copies an object tree in two passes. CloneTree first builds bare objects and components and
 * records each original with its copy in a CopyMap; then PairsOf walks both trees in step and each
 * copied component takes its settings through CopyFrom, with the full map at hand. Settings,
 * placement and the active-state refresh happen inside one lifecycle batch. CloneTree and PairsOf
 * must skip the same removed components and destroyed children, because pairs are matched by
 * position.
 */
using System.Numerics;

namespace Zarnell.Engine.Scene;

/// <summary>
/// Deep copies of a subtree. The copy's root is named after the original with "(Clone)"; every component is
/// re-created and configured from its original; references inside the subtree point at the copies.
/// Creation hooks of the copy run after the whole copy exists.
/// </summary>
internal static class ObjectCopier
{
    public static GameObject Copy(World world, GameObject original, Transform? parent, bool keepWorld)
    {
        var map = new CopyMap();
        var copy = CloneTree(world, original, map);
        copy.Name = original.Name + "(Clone)";

        world.Lifecycle.BeginBatch();
        try
        {
            // Needs the finished map: a component may refer to an object or component that
            // CloneTree reached only later in the walk.
            foreach (var (source, target) in PairsOf(original, copy))
            {
                target.CopyFrom(source, map);
            }

            if (parent == null)
            {
                // A root copy stands where the original stands in the world.
                copy.Transform.SetLocalRaw(original.Transform.Position, original.Transform.Rotation, original.Transform.LossyScale);
                world.Objects.RegisterRoot(copy);
            }
            else if (keepWorld)
            {
                // With no parent yet, local values are world values. SetParent then converts them:
                // world (5,0,0) under an unrotated, unscaled parent at (2,0,0) becomes local
                // (3,0,0).
                copy.Transform.SetLocalRaw(original.Transform.Position, original.Transform.Rotation, original.Transform.LossyScale);
                // SetParent takes a parentless object out of the root list, so the copy is entered
                // there first.
                world.Objects.RegisterRoot(copy);
                copy.Transform.SetParent(parent, keepWorld: true);
            }
            else
            {
                // Keeps the local values CloneTree copied; the copy never enters the root list.
                parent.AttachChildRaw(copy.Transform);
            }

            copy.RefreshActiveInHierarchy();
        }
        finally
        {
            // In a finally block so that a CopyFrom that throws cannot leave the batch open.
            world.Lifecycle.EndBatch();
        }

        return copy;
    }

    public static GameObject Copy(World world, GameObject original, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = Copy(world, original, parent, keepWorld: false);
        // Both values are in world space and the setters convert them for the parent; the scale
        // stays as the inner call left it.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    private static GameObject CloneTree(World world, GameObject source, CopyMap map)
    {
        var copy = GameObject.CreateDetached(world, source.Name);
        copy.Layer = source.Layer;
        copy.SetActiveSelfRaw(source.ActiveSelf);
        var t = source.Transform;
        copy.Transform.SetLocalRaw(t.LocalPosition, t.LocalRotation, t.LocalScale);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        foreach (var c in source.Components)
        {
            if (c.IsRemoved)
            {
                continue;
            }

            // Needs a public parameterless constructor on the component type, otherwise this
            // throws.
            var clone = (Component)Activator.CreateInstance(c.GetType())!;
            clone.Attach(copy);
            clone.SetEnabledRaw(c.Enabled);
            copy.ComponentList.Add(clone);
            map.Add(c, clone);
        }

        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.IsDestroyed)
            {
                continue;
            }

            copy.Transform.AttachChildRaw(CloneTree(world, child.GameObject, map).Transform);
        }

        return copy;
    }

    private static IEnumerable<(Component Source, Component Target)> PairsOf(GameObject source, GameObject target)
    {
        // Same filter as CloneTree: source [A, removed B, C] gave the copy [A, C], so C is index 1
        // in both.
        var s = source.Components.Where(c => !c.IsRemoved).ToList();
        for (var i = 0; i < s.Count; i++)
        {
            yield return (s[i], target.Components[i]);
        }

        var targetChildren = target.Transform.Children;
        var j = 0;
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.IsDestroyed)
            {
                continue;
            }

            // j moves on only for children that were cloned, so a skipped child does not shift the
            // pairs.
            foreach (var pair in PairsOf(child.GameObject, targetChildren[j++].GameObject))
            {
                yield return pair;
            }
        }
    }
}
