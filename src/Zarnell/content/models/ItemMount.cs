using System.Numerics;

namespace Zarnell.Content.Models;

/// <summary>Where an item model sits on the <see cref="HumanBones"/> skeleton (angles in degrees).</summary>
public readonly record struct ItemMount(string Item, string Bone, Vector3 LocalPoint, Vector3 LocalAngle, Vector3 LocalScale);
