using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Turns the sky with engine time unless effects are reduced.</summary>
public sealed class RotateSkyBox : Script
{
    public Material? myMatSky;
    public float speed = 1f;
}
