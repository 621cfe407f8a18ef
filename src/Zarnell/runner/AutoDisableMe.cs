using Zarnell.Engine.Scene;

namespace Zarnell.Runner;

/// <summary>Hides its object as soon as the watched image shows a picture.</summary>
public sealed class AutoDisableMe : Script
{
    public GameObject? imageCheck;
}
