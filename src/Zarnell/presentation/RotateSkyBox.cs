using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.State;

namespace Zarnell.Presentation;

/// <summary>Turns the sky with engine time unless effects are reduced.</summary>
public sealed class RotateSkyBox : Script
{
    /// <summary>The sky material's turn in degrees.</summary>
    public const string RotationProperty = "_Rotation";

    public Material? myMatSky;
    public float speed = 1f;

    protected override void OnFrame()
    {
        if (Modules.reducedEffect <= 1)
        {
            myMatSky?.SetFloat(RotationProperty, Clock.Time * speed);
        }
    }
}
