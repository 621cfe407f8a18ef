using Zarnell.Engine.Scene;

namespace Zarnell.Presentation;

/// <summary>Lets an animation event or a control hide its object.</summary>
public sealed class DisableMe : Script
{
    public void DisableObjects() => GameObject.SetActive(false);
}
