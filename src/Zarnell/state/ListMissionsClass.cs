using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.State;

/// <summary>One mission item kind: its icon and the model placed on the track.</summary>
public sealed class ListMissionsClass
{
    public Sprite? icon;

    public GameObject? model;
}
