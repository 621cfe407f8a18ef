using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Turns the speed-lines effect to suit the screen's proportions.</summary>
public sealed class RotateParticleSpeed : Script
{
    public float numChange = 15f;
}
