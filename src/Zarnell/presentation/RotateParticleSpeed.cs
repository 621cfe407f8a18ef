using Zarnell.Engine.Scene;

namespace Zarnell.Presentation;

/// <summary>Turns the speed-lines effect to suit the screen's proportions.</summary>
public sealed class RotateParticleSpeed : Script
{
    public const float MinYaw = -135f;
    public const float MaxYaw = -110f;

    public float numChange = 15f;

    /// <summary>
    /// The yaw for a screen: the width-to-height ratio taken in whole numbers, so every portrait screen gets
    /// <see cref="MinYaw"/> and every landscape one <see cref="MaxYaw"/>.
    /// </summary>
    public float YawFor(int width, int height)
    {
        var proportion = height > 0 ? width / height : 0;
        var yaw = (-120f - numChange) + (numChange * 1.6666666f * proportion);
        return Math.Clamp(yaw, MinYaw, MaxYaw);
    }

    protected override void OnFrame()
    {
        var angles = Transform.LocalEulerAngles;
        angles.Y = YawFor(World.Input.ScreenWidth, World.Input.ScreenHeight);
        Transform.LocalEulerAngles = angles;
    }
}
